/*
 * Keeps the chosen skin's name in Store under a key made of creature key and id, and puts that
 * skin on the creature's skeleton. Each instance joins a static list when created and leaves it
 * when destroyed, and the static methods search that list. A choice can therefore be made whether
 * or not the creature is in the scene: a live one is dressed at once, and a later one reads the
 * stored name in OnCreate.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Castle.Skins;

/// <summary>Dresses its creature in the skin that the player chose, and remembers the choice.</summary>
public sealed class EquipementController : Component
{
    public const string KnightKey = "Knight";
    public const string OliviaKey = "Princess";
    public const string SofiaKey = "Princess2";
    public const string FrogKey = "Frog";

    private const string EffectPath = "Templates/ChangeSkinEffect";

    private static readonly List<EquipementController> all = [];
    private static int uniqNameID;

    public Skeleton? anim;
    public int uniqID;

    /// <summary>Draws <see cref="uniqID"/> from a counter, to tell creatures of one key apart.</summary>
    public bool uniqName;

    public string keyName = KnightKey;

    private bool canInstanceEffect;

    public string prefsSaveKey => GetSavePrefsByKey(keyName, uniqID);

    /// <summary>
    /// The key "Princess" with id 1 gives "Princess_1_currentSkin". Saved choices are found only by
    /// this exact text, so changing the format loses them.
    /// </summary>
    public static string GetSavePrefsByKey(string key, int uniqID) => $"{key}_{uniqID}_currentSkin";

    public static EquipementController? GetByCreatureName(string keyName) => all.Find(holder => holder.keyName == keyName);

    public static EquipementController? GetByID(int creatureID) => all.Find(holder => holder.uniqID == creatureID);

    /// <summary>Dresses the first live creature of that key or, without one, stores the choice for later.</summary>
    public static void SetSkin(string ownerKeyName, string skinName, int id)
    {
        // A live creature saves under its own uniqID; the id passed in counts only when none is
        // found.
        if (GetByCreatureName(ownerKeyName) is { } holder)
        {
            holder.SetSkinByName(skinName);
            return;
        }
        Log.Info($"Found no equipment in the scene for [{ownerKeyName}], but saved the skin [{skinName}]");
        Store.SetString(GetSavePrefsByKey(ownerKeyName, id), skinName);
    }

    /// <summary>
    /// Takes the stored choice first, then the catalogue's default skin for that key; with neither,
    /// the result is a message text and not a skin name.
    /// </summary>
    public static string GetSkynByName(string ownerKeyName, int id)
    {
        if (GetSavePrefsByKey(ownerKeyName, id) is var key && Store.Has(key))
            return Store.GetString(key);
        Log.Info($"Default skin for prefs: {GetSavePrefsByKey(ownerKeyName, 0)}");
        return GetDefaultSkinData(ownerKeyName)?.skinName ?? $"Cant find skin in prefs for :{ownerKeyName}";
    }

    public static SkinData? GetSkinDataBy(string ownerKeyName, int id) =>
        SkinData.Find(ownerKeyName, GetSkynByName(ownerKeyName, id));

    public static SkinData? GetDefaultSkinData(string ownerKeyName) =>
        GlobalConfigs.Get.creaturesSkinData.Find(entry => entry.creatureKeyName == ownerKeyName && entry.isUnlockByDefault);

    public static void Skin_Unlock(string ownerKeyName, string skinName) =>
        SkinData.Find(ownerKeyName, skinName)?.isPurchased = true;

    public static bool Skin_IsUnlocked(string ownerKeyName, string skinName) =>
        SkinData.Find(ownerKeyName, skinName) is { isPurchased: true };

    public string GetSkinName()
    {
        if (!Store.Has(prefsSaveKey))
            Log.Info($"Cant find skin in prefs for prefs name: {prefsSaveKey}");
        return Store.GetString(prefsSaveKey, anim?.Skin ?? "");
    }

    public void SetSkinByName(string skinName)
    {
        Store.SetString(prefsSaveKey, skinName);
        if (anim == null)
            return;

        // The coin multiplier changes only for a resident with reward data and a skin that the
        // catalogue lists; in other cases the skin still goes on without it.
        if (Get<Princess>() is { } princess && RewardManager.GetPrincessRewardDataByInstance(princess) is { } income
            && SkinData.Find(keyName, skinName) is { } skin)
        {
            income.coinsMultiply = skin.skinCoinBonus;
            Log.Info($"{Entity.Name} Set coins multiply: {skin.skinCoinBonus}");
        }
        anim.Skin = skinName;
        if (canInstanceEffect)
            Resources.Load<Template>(EffectPath).Instantiate(Entity);
        Log.Info($"{Entity.Name} set skin:  {skinName} in prefs:{prefsSaveKey}");
    }

    protected override void OnCreate()
    {
        all.Add(this);
        // The id is part of prefsSaveKey, so it has to be drawn before the key is first read
        // below.
        if (uniqName)
            uniqID = ++uniqNameID;
        if (Store.Has(prefsSaveKey))
            SetSkinByName(GetSkinName());
        // Set only after the saved skin is back on, so that restoring it plays no effect and later
        // changes do.
        canInstanceEffect = true;
    }

    protected override void OnDestroy()
    {
        all.Remove(this);
        if (uniqName)
            uniqNameID--;
    }
}

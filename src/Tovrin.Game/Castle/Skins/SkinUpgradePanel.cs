using Tovrin.Game.CoreServices;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Skins;

/// <summary>
/// A character's wardrobe: a button for each of its skins, marked owned or not and worn or not, kept up to date while it is
/// open. A tap on an owned skin puts it on, and the wardrobe closes so that the change shows in the castle.
/// </summary>
public abstract class SkinUpgradePanel : Component
{
    private const float CloseAfterChoice = 0.5f;

    public List<SkinUIData> skinUIDatas = [];

    /// <summary>The hall under the wardrobe, which closes with it once a skin is chosen.</summary>
    public UI_Panel? hallPanel;

    protected abstract string CreatureKey { get; }

    /// <summary>The id under which the character's worn skin is read.</summary>
    protected virtual int WornSkinID => 0;

    protected virtual bool FollowsSkinArgs => true;

    protected virtual bool HidesOwned => true;

    protected string WornSkin => EquipementController.GetSkynByName(CreatureKey, WornSkinID);

    public void CheckCurrentSkin()
    {
        foreach (var entry in GlobalConfigs.Get.creaturesSkinData.Where(entry => entry.creatureKeyName == CreatureKey))
            CheckSkinByData(entry);
        ChooseSkin(WornSkin);
    }

    public void CheckSkinByData(SkinData skinData)
    {
        foreach (var button in skinUIDatas.Where(button => button.skinName == skinData.skinName))
        {
            button.animator?.SetFlag("Locked", !EquipementController.Skin_IsUnlocked(skinData.creatureKeyName, button.skinName));
            if (HidesOwned && skinData.isPurchased)
                button.disabledObject?.SetActive(false);
        }
    }

    public void ChooseSkin(string skinName)
    {
        if (!EquipementController.Skin_IsUnlocked(CreatureKey, skinName))
            return;
        foreach (var button in skinUIDatas)
        {
            var worn = button.skinName == skinName;
            button.animator?.SetFlag("Choosed", worn);
            if (worn)
                button.disabledObject?.SetActive(false);
        }
    }

    public void ChooseSkin(string skinName, string creatureName) => ChooseSkin(skinName);

    /// <summary>A skin button: an owned skin goes on, and the wardrobe and its hall make way for the change.</summary>
    public void Wear(string skinName)
    {
        if (CastleController.Get is not { } castle || !EquipementController.Skin_IsUnlocked(CreatureKey, skinName))
            return;
        var changed = WornSkin != skinName;
        castle.SetSkin(skinName, CreatureKey);
        if (!changed)
            return;
        var panel = Get<UI_Panel>();
        panel?.HideDelay(CloseAfterChoice);
        hallPanel?.HideDelay(CloseAfterChoice);
    }

    protected override void OnCreate()
    {
        foreach (var skin in skinUIDatas)
        {
            if (skin.animator?.Get<Button>() is { } button)
                button.OnClick.Add(() => Wear(skin.skinName));
        }
    }

    protected override void OnEnable()
    {
        WhileEnabled(CastleController.OnSkinBought, CheckCurrentSkin);
        if (FollowsSkinArgs)
            WhileEnabled(CastleController.OnSkinBoughtWithArgs, ChooseSkin);
        CheckCurrentSkin();
    }
}

using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Hud;

namespace Tovrin.Game.Economy.Offers;

/// <summary>The one-time start offer: a few packs of goods for a single ad, offered once after a win.</summary>
public sealed class OffersController : CoreSingleton<OffersController>, ISaveOwner
{
    private const string Placement = "Starter_ad_offer";

    private StarterAdChest starterAdChest;

    public bool WasShown => starterAdChest.shown;

    public void CollectStartAdOffer()
    {
        starterAdChest.shown = true;
        using (Store.Together())
        {
            foreach (var pack in GlobalConfigs.Get.startAdOffer)
                pack.Collect(Placement);
            SaveLoad.Save();
        }
    }

    public void StartAdOfferShown() => starterAdChest.shown = true;

    /// <summary>Opens the offer after a win, once, in a store with ads, unless a tutorial is waiting its turn.</summary>
    public void TryToShowStartAdOffer()
    {
        if (GlobalConfigs.Get.storeInfo.AdsIsOn && !starterAdChest.shown && !TutorController.Get.TutorsNeedToShow()
            && !TutorController.Get.Any_TutorInProgress())
            UI_GameCanvas.Get?.ShowStartAdOfferPanel();
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        var saved = record.Read<PackingStruct>(nameof(record.oC));
        var earlier = record.Earlier?.Read<PackingStruct>(nameof(record.oC));
        starterAdChest = new(SavedJson.Read<StarterAdChest.PackingStruct>(saved?.sAC, earlier?.sAC, "oC.sAC")?.s == true);
    }

    void ISaveOwner.WriteTo(SaveInfoPS record) =>
        record.oC = Json.Write(new PackingStruct(Json.Write(new StarterAdChest.PackingStruct(starterAdChest.shown))));

    /// <summary>Whether the start offer was closed or taken.</summary>
    private record struct StarterAdChest(bool shown)
    {
        public bool shown = shown;

        internal sealed record PackingStruct(bool s);
    }

    private sealed record PackingStruct(string? sAC);
}

using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Calendar;
using Tovrin.Game.Economy.Offers;

namespace Tovrin.Tools.Headless;

/// <summary>The gifts that greet a new player: the start offer after a first win, and the login calendar at home.</summary>
internal static class Welcome
{
    /// <summary>Marks them as dealt with: the offer seen, the calendar's week over.</summary>
    public static void Settle()
    {
        OffersController.Get.StartAdOfferShown();
        Store.SetInt("lastGetDay", LoginCalendar.Days);
        SaveLoad.Save();
    }
}

using System.Globalization;
using Zentorra.Engine;
using Zentorra.Game.Platform;
using Zentorra.Game.State;

namespace Zentorra.Game.Economy;

/// <summary>Fills the player record's daily-bonus fields from the saved streak and the day offered, when the lobby loads.</summary>
public static class DailyBonusSource
{
    public static DailyBonusOffer Fill(World w, GS.UserData user, DateOnly today)
    {
        var offer = DailyBonusSchedule.Offer(w.Settings, today);
        user.DailyBonus = offer.Pending ? "true" : "false";
        user.DAB = DailyBonusSchedule.BaseAmount.ToString(CultureInfo.InvariantCulture);
        user.DBC = offer.Day.ToString(CultureInfo.InvariantCulture);
        user.DBcoin = offer.Amount;
        // The claim counter counts up from the balance the record carries.
        user.Coins = CoinWallet.Shown(w).ToString(CultureInfo.InvariantCulture);
        return offer;
    }

    public static DateOnly Today(World w) => (w.Service<ICalendar>() ?? new SystemCalendar()).Today;
}

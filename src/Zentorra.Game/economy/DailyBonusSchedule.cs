using System.Globalization;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The daily bonus: one claim per calendar day, worth 100 times the day of a six-day streak. The streak goes on
/// when yesterday was claimed and starts again at day 1 after a missed day or after day 6. A claim saved for a
/// day after today means the clock was moved back: nothing is offered until that day has passed, then the streak
/// goes on from it as usual. A saved date that is not a date counts as never claimed; a day outside 1..6 starts the streak again, but never
/// pays a day that is already claimed.
/// </summary>
public static class DailyBonusSchedule
{
    public const int BaseAmount = 100;
    public const int Days = 6;
    const string DateFormat = "yyyy-MM-dd";

    public static DailyBonusOffer Offer(SettingsStore store, DateOnly today)
    {
        var last = LastClaim(store);
        int lastDay = store.GetInt(SettingsKeys.DB_DAY);
        if (last is not { } claimed) return new DailyBonusOffer(true, 1, BaseAmount);
        // A claim dated today is paid, whatever the saved day says: a damaged day never pays twice.
        if (claimed >= today)
        {
            int shown = Math.Clamp(lastDay, 1, Days);
            return new DailyBonusOffer(false, shown, BaseAmount * shown);
        }
        if (lastDay is < 1 or > Days) return new DailyBonusOffer(true, 1, BaseAmount);
        int day = claimed == today.AddDays(-1) ? lastDay % Days + 1 : 1;
        return new DailyBonusOffer(true, day, BaseAmount * day);
    }

    /// <summary>Records the claim of <paramref name="day"/> under <paramref name="today"/>; false when nothing is to be claimed that day.</summary>
    public static bool RecordClaim(SettingsStore store, DateOnly today, int day)
    {
        if (!Offer(store, today).Pending) return false;
        store.SetString(SettingsKeys.DB_LAST, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        store.SetInt(SettingsKeys.DB_DAY, Math.Clamp(day, 1, Days));
        return true;
    }

    static DateOnly? LastClaim(SettingsStore store)
    {
        var text = store.GetString(SettingsKeys.DB_LAST);
        return DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;
    }
}

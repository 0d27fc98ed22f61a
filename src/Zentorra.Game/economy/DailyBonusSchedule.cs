using System.Globalization;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The daily bonus: one claim per calendar day, worth 100 times the day of a six-day streak. The streak goes on
/// when yesterday was claimed and starts again at day 1 after a missed day or after day 6. Saved values that make
/// no sense (not a date, a date after today, a day outside 1..6) count as never claimed.
/// </summary>
public static class DailyBonusSchedule
{
    public const int BaseAmount = 100;
    public const int Days = 6;
    const string DateFormat = "yyyy-MM-dd";

    public static DailyBonusOffer Offer(SettingsStore store, DateOnly today)
    {
        var last = LastClaim(store, today);
        int lastDay = store.GetInt(SettingsKeys.DB_DAY);
        if (last is not { } claimed || lastDay is < 1 or > Days) return new DailyBonusOffer(true, 1, BaseAmount);
        if (claimed == today) return new DailyBonusOffer(false, lastDay, BaseAmount * lastDay);
        int day = claimed == today.AddDays(-1) ? lastDay % Days + 1 : 1;
        return new DailyBonusOffer(true, day, BaseAmount * day);
    }

    /// <summary>Records today's claim of <paramref name="day"/>; false when today was already claimed.</summary>
    public static bool RecordClaim(SettingsStore store, DateOnly today, int day)
    {
        if (!Offer(store, today).Pending) return false;
        store.SetString(SettingsKeys.DB_LAST, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        store.SetInt(SettingsKeys.DB_DAY, Math.Clamp(day, 1, Days));
        return true;
    }

    static DateOnly? LastClaim(SettingsStore store, DateOnly today)
    {
        var text = store.GetString(SettingsKeys.DB_LAST);
        if (!DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return null;
        return d > today ? null : d;
    }
}

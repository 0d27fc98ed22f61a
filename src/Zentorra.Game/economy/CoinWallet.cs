using System.Globalization;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The coin balance under "Coin_value": every credit and debit goes through here, is written at once and reported.
/// Credits stop at the largest 32-bit value instead of wrapping to a negative balance. A saved balance that is
/// not a count of 0 to 2,147,483,647 is kept aside and read for the best value it holds (<see cref="Salvage"/>);
/// a balance that existed is never replaced by a fresh start balance.
/// </summary>
public static class CoinWallet
{
    public const int StartBalance = 10000;

    public static bool Exists(World w) => w.Settings.Json(SettingsKeys.Coin_value) != null;

    /// <summary>The saved balance; an absent key reads 0.</summary>
    public static int Balance(World w)
    {
        var store = w.Settings;
        if (!store.IsInt(SettingsKeys.Coin_value) || store.GetInt(SettingsKeys.Coin_value) < 0) Repair(w);
        return store.GetInt(SettingsKeys.Coin_value);
    }

    /// <summary>Replaces an unusable saved balance by what it was worth, keeping the original aside and in the log.</summary>
    static void Repair(World w)
    {
        if (w.Settings.Json(SettingsKeys.Coin_value) is not { } raw) return;
        int value = Salvage(raw);
        var kept = DamagedValues.KeepAside(w, SettingsKeys.Coin_value, raw);
        w.Settings.SetInt(SettingsKeys.Coin_value, value);
        w.Settings.Flush();
        w.Log.Warn($"coins: the saved balance {DamagedValues.Excerpt(raw)} is not a count of coins; kept it as {kept} and read it as {value}");
    }

    /// <summary>
    /// The best balance an unusable saved value holds: a number written as text reads as that number, a fraction
    /// loses its fraction, anything above the largest balance reads as the largest, a negative one and anything
    /// that is not a number (null, true, a word, a list) read as 0.
    /// </summary>
    public static int Salvage(string json) => SettingsValue.SalvageInt(json) ?? 0;

    /// <summary>What a screen that only reads shows: the balance, or the start balance while none exists.</summary>
    public static int Shown(World w) => Exists(w) ? Balance(w) : StartBalance;

    /// <summary>Creates the start balance on a first launch; returns the balance.</summary>
    public static int EnsureCreated(World w)
    {
        if (Exists(w)) return Balance(w);
        Set(w, StartBalance, "start balance", 0);
        return StartBalance;
    }

    /// <summary>Adds coins (a negative amount counts as nothing) and returns the new balance.</summary>
    public static int Credit(World w, int amount, string reason)
    {
        int before = Balance(w);
        long sum = (long)before + Math.Max(0, amount);
        int after = (int)Math.Min(int.MaxValue, sum);
        Set(w, after, reason, before);
        return after;
    }

    /// <summary>Takes coins when the balance covers them; otherwise changes nothing and says no.</summary>
    public static bool TryDebit(World w, int amount, string reason)
    {
        int before = Balance(w);
        if (amount < 0 || before < amount) return false;
        Set(w, before - amount, reason, before);
        return true;
    }

    /// <summary>Writes the balance back unchanged (the coin store does so when it opens).</summary>
    public static int Touch(World w)
    {
        int value = Balance(w);
        w.Settings.SetInt(SettingsKeys.Coin_value, value);
        return value;
    }

    static void Set(World w, int after, string reason, int before)
    {
        w.Settings.SetInt(SettingsKeys.Coin_value, after);
        // Coins are earned: they must survive a crash right after the change.
        w.Settings.Flush();
        // A "saved:" line is a promise the file keeps, so it waits for the write.
        w.Settings.WhenSaved(() => w.Log.Info($"saved: coins {before} -> {after} ({reason})"));
        if (Level.Inst is { } lobby) lobby.coinValue = after;
        w.Service<GameEvents>()?.Coins(new CoinChange(before, after, reason));
    }

    /// <summary>Digits grouped by three with a comma, no decimals: 10000 shows "10,000".</summary>
    public static string Format(int coins) => coins.ToString("#,##0", CultureInfo.InvariantCulture);
}

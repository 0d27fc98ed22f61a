namespace Zentorra.Game.State;

/// <summary>Every key the game keeps in the settings store.</summary>
public static class SettingsKeys
{
    public const string Coin_value = "Coin_value";
    public const string c_name = "c_name";
    public const string c_avatar = "c_avatar";
    public const string c_purchase = "c_purchase";
    public const string LevelMap = "LevelMap";
    public const string win_count = "win_count";
    public const string lose_count = "lose_count";
    public const string total_count = "total_count";
    public const string SOUND = "SOUND";
    public const string MUSIC = "MUSIC";
    public const string SFX = "SFX";
    public const string LD = "LD";
    public const string PB = "PB";
    public const string PP = "PP";
    public const string TRAIN_SHOW = "TRAIN_SHOW";
    public const string RELEASE = "RELEASE";
    public const string WIND_OBJECT = "WIND_OBJECT";
    public const string Email = "Email";
    /// <summary>Day of the last daily-bonus claim, "yyyy-MM-dd" on the player's calendar.</summary>
    public const string DB_LAST = "DB_LAST";
    /// <summary>Streak day (1..6) of the last daily-bonus claim.</summary>
    public const string DB_DAY = "DB_DAY";
    /// <summary>Order ids of the coin packs credited lately, comma separated: an order is credited once.</summary>
    public const string c_orders = "c_orders";
    /// <summary>"1" while the player's own photo is the avatar.</summary>
    public const string c_photo = "c_photo";
    /// <summary>"1" once the player has submitted a rating; the rate-us prompt is not offered again.</summary>
    public const string RATED = "RATED";
}

using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>The avatar pictures that ship with the game; an avatar's number is its index here.</summary>
public static class AvatarCatalogue
{
    public const int Count = 13;
    /// <summary>What a player picture shows before any choice.</summary>
    public const string Default = "icons/profile";

    public static readonly IReadOnlyList<string> Pictures = Enumerable.Range(1, Count).Select(i => "DP/DP" + i).ToArray();

    public static bool IsValid(int index) => index >= 0 && index < Pictures.Count;

    /// <summary>The player's own photo, or the saved choice's picture, or null while there is none or it is outside the catalogue.</summary>
    public static string? Chosen(Engine.SettingsStore store)
    {
        if (PlayerPhoto.InUse(store)) return PlayerPhoto.PictureName;
        if (!store.HasKey(SettingsKeys.c_avatar)) return null;
        int i = store.GetInt(SettingsKeys.c_avatar, -1);
        return IsValid(i) ? Pictures[i] : null;
    }
}

namespace Zentorra.Game.Platform;

/// <summary>The store names the purchase service maps product ids and keys for.</summary>
public static class StoreNames
{
    public const string Google = "google";
    public const string Apple = "apple";
}

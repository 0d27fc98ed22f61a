namespace Zentorra.Game.InPlay;

/// <summary>Flags kept across a reload of the gameplay scene.</summary>
#pragma warning disable CS8981 // kept under the name the retry code uses
public static class constant
#pragma warning restore CS8981
{
    /// <summary>Set by the retry button just before the level is loaded again.</summary>
    public static bool levelstart;
}

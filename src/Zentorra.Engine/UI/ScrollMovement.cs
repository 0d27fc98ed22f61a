namespace Zentorra.Engine;

/// <summary>How a scroll view behaves at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>No limits at all.</summary>
    Unrestricted,
    /// <summary>Can be pulled past the ends with growing resistance; springs back on release.</summary>
    Elastic,
    /// <summary>Stops hard at the ends.</summary>
    Clamped,
}

namespace Zentorra.Game.Art.Kit;

/// <summary>Which sides of a box to emit; crowds and stands skip the faces nobody can see.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    /// <summary>-x</summary>
    Left = 1,
    /// <summary>+x</summary>
    Right = 2,
    /// <summary>-y</summary>
    Bottom = 4,
    /// <summary>+y</summary>
    Top = 8,
    /// <summary>-z, towards the shooter</summary>
    Front = 16,
    /// <summary>+z</summary>
    Back = 32,
    All = Left | Right | Bottom | Top | Front | Back,
}

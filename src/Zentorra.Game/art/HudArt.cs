using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>Interface pictures drawn by code.</summary>
public static class HudArt
{
    public static void Register(PictureLibrary pictures) { }
}

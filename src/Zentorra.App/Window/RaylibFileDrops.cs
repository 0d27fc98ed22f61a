using Raylib_cs;
using Zentorra.Engine;
using Zentorra.Game.Platform;

namespace Zentorra.App;

/// <summary>Files dropped onto the window, handed to the game's queue; the game decides whether anything waits for them.</summary>
internal static class RaylibFileDrops
{
    public static void Poll(World world)
    {
        if (!Raylib.IsFileDropped()) return;
        var paths = Raylib.GetDroppedFiles();
        if (world.Service<DroppedFiles>() is not { } drops) return;
        foreach (var path in paths) drops.Add(path);
    }
}

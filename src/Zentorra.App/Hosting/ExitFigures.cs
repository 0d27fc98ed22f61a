using System.Text.Json;
using System.Text.Json.Nodes;
using Zentorra.Engine;

namespace Zentorra.App;

/// <summary>What a run leaves behind at exit: live game objects and the managed heap after a full collection.</summary>
public static class ExitFigures
{
    /// <summary>Adds "objects" and "managedHeapMb" to the stats file already written at <paramref name="path"/>.</summary>
    public static void AddTo(string path, World world)
    {
        int objects = 0;
        foreach (var go in world.Objects)
            if (go.IsAlive) objects++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);
        double heapMb = Math.Round(GC.GetTotalMemory(false) / (1024.0 * 1024.0), 2);
        var data = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? new JsonObject();
        data["objects"] = objects;
        data["managedHeapMb"] = heapMb;
        File.WriteAllText(path, data.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}

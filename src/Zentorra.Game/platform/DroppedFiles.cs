namespace Zentorra.Game.Platform;

/// <summary>Paths of files the player dropped onto the window, handed in by the host, taken by whoever waits for them.</summary>
public sealed class DroppedFiles
{
    readonly Queue<string> paths = new();

    public void Add(string path)
    {
        // A drop of a thousand files must not grow without bound: only the latest few count.
        if (paths.Count >= 16) paths.Dequeue();
        paths.Enqueue(path);
    }

    public bool TryTake(out string path) => paths.TryDequeue(out path!);

    public void Clear() => paths.Clear();
}

namespace Zentorra.Engine;

/// <summary>
/// Reads or paints, on a worker, pictures a scene will show later, so none of it costs the game thread a frame
/// (a portrait takes tens of milliseconds, a landscape hundreds). The game thread takes the finished pictures in
/// with <see cref="Collect"/> or when it asks for one; one it asks for before the worker gets there it paints
/// itself, as it would anyway.
/// </summary>
public sealed class PaintAhead
{
    readonly PictureLibrary library;
    volatile bool stopped;

    /// <summary>Starts on the pictures of <paramref name="names"/> that nothing has read yet. Call on the game thread.</summary>
    public PaintAhead(PictureLibrary library, IEnumerable<string> names)
    {
        this.library = library;
        var work = new List<(string name, Func<Picture> painter)>();
        foreach (var name in names)
            if (library.PainterOf(name) is { } painter) work.Add((name, painter));
        if (work.Count > 0) Task.Run(() => Paint(work));
    }

    void Paint(List<(string name, Func<Picture> painter)> work)
    {
        foreach (var (name, painter) in work)
        {
            if (stopped || library.IsClosed) return;
            // A painter that fails here fails again where the picture is shown, which reports it.
            try { library.PaintedAhead(name, library.Paint(name, painter)); }
            catch (Exception ex) when (ex is not OutOfMemoryException) { }
        }
    }

    /// <summary>Hands the pictures finished so far to the library. Call on the game thread.</summary>
    public void Collect() => library.TakePaintedAhead();

    /// <summary>Paints nothing more: what is left is no longer wanted.</summary>
    public void Stop() => stopped = true;
}

using System.Collections.Concurrent;

namespace Zentorra.Engine;

/// <summary>Pictures by name. Generators run on first use, so start-up only pays for what a scene shows.</summary>
public sealed class PictureLibrary
{
    readonly Dictionary<string, Picture> pictures = new();
    readonly Dictionary<string, Func<Picture>> generators = new();

    public void Register(string name, Picture picture)
    {
        picture.name = name;
        pictures[name] = picture;
    }

    public void RegisterGenerator(string name, Func<Picture> generator) => generators[name] = generator;

    /// <summary>Where painted pictures are kept between runs; null paints every run.</summary>
    public PictureDiskCache? DiskCache { get; set; }

    /// <summary>Pictures painted or read from the disk cache so far: the frames that do it are loading frames.</summary>
    public int LoadCount { get; private set; }

    public bool Has(string name) => pictures.ContainsKey(name) || generators.ContainsKey(name);

    /// <summary>Whether the named picture is in memory already (read, painted or registered).</summary>
    public bool IsRead(string name) => pictures.ContainsKey(name);

    /// <summary>The named picture, or null when nothing of that name is known.</summary>
    public Picture? Get(string? name)
    {
        if (name is null) return null;
        if (pictures.TryGetValue(name, out var p)) return p;
        // It may be done already on a worker, waiting to be taken in.
        if (!paintedAhead.IsEmpty)
        {
            TakePaintedAhead();
            if (pictures.TryGetValue(name, out p)) return p;
        }
        if (generators.TryGetValue(name, out var g))
        {
            LoadCount++;
            p = Paint(name, g);
            Register(name, p);
            return p;
        }
        return null;
    }

    /// <summary>The painter of a picture nothing has read yet, to paint it off the game thread (<see cref="Paint"/>, then <see cref="PaintedAhead"/>).</summary>
    public Func<Picture>? PainterOf(string name) => pictures.ContainsKey(name) ? null : generators.GetValueOrDefault(name);

    /// <summary>Reads a picture from the disk cache, or paints and stores it, without keeping it: safe on any thread.</summary>
    public Picture Paint(string name, Func<Picture> painter)
    {
        var p = DiskCache?.TryLoad(name);
        if (p is null)
        {
            p = painter();
            DiskCache?.Save(name, p);
        }
        return p;
    }

    readonly ConcurrentQueue<(string name, Picture picture)> paintedAhead = new();

    /// <summary>Hands over a picture painted off the game thread (see <see cref="Paint"/>); safe on any thread.</summary>
    public void PaintedAhead(string name, Picture picture) => paintedAhead.Enqueue((name, picture));

    /// <summary>
    /// Keeps the pictures painted ahead so far, unless the game has read its own meanwhile. Call on the game thread;
    /// <see cref="Get"/> does it too before it would paint.
    /// </summary>
    public void TakePaintedAhead()
    {
        while (paintedAhead.TryDequeue(out var done))
        {
            if (pictures.ContainsKey(done.name)) continue;
            LoadCount++;
            Register(done.name, done.picture);
        }
    }

    /// <summary>
    /// Whether <paramref name="picture"/> can let go of its pixels after its upload: a painted picture, unchanged
    /// since, that the library can read back from the disk cache or paint again.
    /// </summary>
    public bool CanRelease(Picture picture) =>
        picture.version == 0 && picture.HasPixels && generators.ContainsKey(picture.name) && pictures.TryGetValue(picture.name, out var p) && p == picture;

    /// <summary>Releases a picture's pixels (see <see cref="CanRelease"/>); they come back when next asked for.</summary>
    public void Release(Picture picture)
    {
        if (!CanRelease(picture)) return;
        var name = picture.name;
        picture.ReleasePixels(() => (DiskCache?.TryLoad(name) ?? generators[name]()).rgba);
    }

    volatile bool closed;

    /// <summary>Set once the session closes: pictures painted ahead stop, and the disk cache takes no more.</summary>
    public bool IsClosed => closed;

    public void Close()
    {
        closed = true;
        DiskCache?.Close();
    }

    public IEnumerable<string> Names => pictures.Keys.Concat(generators.Keys).Distinct();
}

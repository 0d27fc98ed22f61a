/*
 * Checks how PaintAhead, which paints on a worker thread, hands pictures to a PictureLibrary.
 * Nothing arrives by itself: the test thread plays the game thread and must keep calling Collect,
 * which CollectUntil does until the awaited pictures are read. Painters that count, throw or block
 * show which thread painted a picture and how often, and reference equality tells the library's
 * own copy from the worker's.
 */
using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>
/// Pictures painted ahead on a worker reach the library once collected on the game thread, are painted once and
/// kept in the disk cache; one the game read itself meanwhile stays the one it read.
/// </summary>
public sealed class PaintAheadTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Builds a new object each time, so two badges of one colour have equal pixels but are not the
    /// same picture.
    /// </summary>
    static Picture Badge(string colour)
    {
        var p = new Picture(3, 2);
        p.Set(1, 1, Color.Hex(colour));
        return p;
    }

    /// <summary>
    /// SpinUntil evaluates its condition on the calling thread, so Collect runs there too, before
    /// each check of done.
    /// </summary>
    static void CollectUntil(PaintAhead ahead, Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(() => { ahead.Collect(); return done(); }, Patience), "the worker never finished");

    [Fact]
    public void PicturesPaintedAheadArriveOnceAndAreKeptOnDisk()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var library = new PictureLibrary { DiskCache = new PictureDiskCache(dir.FullName, "build") };
            var paints = new Dictionary<string, int> { ["ui/a"] = 0, ["ui/b"] = 0, ["ui/read"] = 0 };
            // The painters run on both the test thread and the worker, hence the lock around the
            // counts.
            foreach (var name in paints.Keys) library.RegisterGenerator(name, () => { lock (paints) paints[name]++; return Badge("#FF8000"); });
            var read = library.Get("ui/read")!;
            int loads = library.LoadCount;

            // "ui/unknown" has no painter and stands before "ui/b", so the worker must get past it
            // to finish the list.
            var ahead = new PaintAhead(library, ["ui/a", "ui/read", "ui/unknown", "ui/b"]);
            CollectUntil(ahead, () => library.IsRead("ui/a") && library.IsRead("ui/b"));

            // Only "ui/a" and "ui/b" add to the count; "ui/read" was loaded before the worker
            // began.
            Assert.Equal(loads + 2, library.LoadCount);
            Assert.Same(read, library.Get("ui/read"));
            Assert.False(library.IsRead("ui/unknown"));
            Assert.Equal(Badge("#FF8000").rgba, library.Get("ui/a")!.rgba);
            lock (paints) Assert.Equal(new[] { 1, 1, 1 }, new[] { paints["ui/a"], paints["ui/b"], paints["ui/read"] });
            // The next run reads them from the disk instead of painting them.
            var next = new PictureLibrary { DiskCache = new PictureDiskCache(dir.FullName, "build") };
            // A painter that throws proves that the pixels came from the disk.
            next.RegisterGenerator("ui/b", () => throw new InvalidOperationException("painted again"));
            Assert.Equal(Badge("#FF8000").rgba, next.Get("ui/b")!.rgba);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void AskingForAPictureTakesTheWorkersCopyInsteadOfPaintingIt()
    {
        var library = new PictureLibrary();
        library.RegisterGenerator("ui/star", () => throw new InvalidOperationException("painted on the game thread"));
        var ahead = Badge("#FFD000");
        library.PaintedAhead("ui/star", ahead);

        Assert.Same(ahead, library.Get("ui/star"));
        Assert.Equal(1, library.LoadCount);
    }

    [Fact]
    public void APictureTheGameReadsFirstIsNotReplacedByTheWorkersCopy()
    {
        var library = new PictureLibrary();
        int gameThread = Environment.CurrentManagedThreadId;
        using var workerMayFinish = new ManualResetEventSlim();
        using var workerStarted = new ManualResetEventSlim();
        // Forces the race: on the worker this painter reports that it has begun and then waits,
        // while on the game thread it paints green at once.
        library.RegisterGenerator("ui/glow", () =>
        {
            if (Environment.CurrentManagedThreadId == gameThread) return Badge("#00FF00");
            workerStarted.Set();
            workerMayFinish.Wait(Patience);
            return Badge("#0000FF");
        });
        library.RegisterGenerator("ui/after", () => Badge("#FFFFFF"));

        var ahead = new PaintAhead(library, ["ui/glow", "ui/after"]);
        // Without this wait the game could read the picture before the worker had started on it,
        // and no second copy would exist to be refused.
        Assert.True(workerStarted.Wait(Patience));
        var shown = library.Get("ui/glow")!;
        workerMayFinish.Set();
        // Waits for the picture listed after "ui/glow", as the sign that the worker's blue copy
        // has been dealt with.
        CollectUntil(ahead, () => library.IsRead("ui/after"));

        Assert.Same(shown, library.Get("ui/glow"));
        Assert.Equal(Badge("#00FF00").rgba, shown.rgba);
    }
}

using System.Runtime;
using System.Runtime.InteropServices;

namespace Zentorra.App;

/// <summary>
/// Gives back the memory a load used once it has settled. A load leaves big garbage behind (pictures read from
/// their files, released after their upload) that steady play, allocating next to nothing, would keep resident
/// for the rest of the scene: a compacting collection frees it. The GL driver frees what it used for itself
/// (shader compiles, staging copies, replaced textures), but the C allocator keeps those pages unless asked
/// (Linux with glibc only; elsewhere that part does nothing).
/// </summary>
internal static class LoadCleanup
{
    // A load that allocated less than this is left to the collector's own pace: a collection costs a few milliseconds.
    const long CollectAfterBytes = 8L << 20;

    static bool trimUnavailable = !OperatingSystem.IsLinux();
    static bool loading;
    static long allocatedAtLastCollection;

    /// <summary>Call once per frame, within its measured time: cleans up on the first frame that loads nothing after some that did.</summary>
    public static void AfterFrame(bool loaded)
    {
        bool settled = loading && !loaded;
        loading = loaded;
        if (!settled) return;
        long allocated = GC.GetTotalAllocatedBytes();
        // A small load (one picture for an effect) is left alone: trimming hands back pages the driver's
        // per-frame work takes again at once.
        if (allocated - allocatedAtLastCollection < CollectAfterBytes) return;
        // Compacted: a sweep alone leaves the garbage's regions resident around what survives in them.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
        TrimNativeHeap();
    }

    static void TrimNativeHeap()
    {
        if (trimUnavailable) return;
        try { _ = malloc_trim(0); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl, for one): nothing to ask.
            trimUnavailable = true;
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}

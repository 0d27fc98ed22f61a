using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>The decoder without a window: the PNG pictures the game itself reads; the window offers every PNG and JPEG.</summary>
public sealed class PngOnlyDecoder : IImageDecoder
{
    public Picture? Decode(byte[] data, out string problem) => PngFile.Decode(data, out problem);
}

using Zentorra.Engine;

namespace Zentorra.Game.Platform;

/// <summary>Turns the bytes of a PNG or JPEG file into a picture; null with a reason when it cannot.</summary>
public interface IImageDecoder
{
    Picture? Decode(byte[] data, out string problem);
}

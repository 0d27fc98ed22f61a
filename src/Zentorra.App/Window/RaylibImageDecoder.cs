/*
 * Raylib decodes the bytes into native memory, the pixels are copied into a managed Picture, and
 * the native image is unloaded whether decoding succeeds or fails.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Zentorra.Engine;
using Zentorra.Game.Platform;

namespace Zentorra.App;

/// <summary>PNG and JPEG decoding through the window library, from bytes already checked by the game; the result is RGBA.</summary>
internal sealed unsafe class RaylibImageDecoder : IImageDecoder
{
    public Picture? Decode(byte[] data, out string problem)
    {
        problem = "";
        // Data without the PNG signature is passed on as JPEG, with no check here.
        string type = PngFile.HasSignature(data) ? ".png" : ".jpg";
        var image = Raylib.LoadImageFromMemory(type, data);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            problem = "the picture's data is damaged";
            Raylib.UnloadImage(image);
            return null;
        }
        try
        {
            // Must precede the copy: a three-channel JPEG holds fewer bytes than the four per
            // pixel copied below.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var picture = new Picture(image.Width, image.Height);
            Marshal.Copy((nint)image.Data, picture.rgba, 0, picture.rgba.Length);
            return picture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

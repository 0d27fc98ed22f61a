using Zentorra.Engine;
using Zentorra.Game.Art.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art.Lobby;

/// <summary>Every lobby picture drawn once and shared by the tests that look at them.</summary>
public sealed class LobbyPictures
{
    readonly PictureLibrary library = new();

    public LobbyPictures() => LobbyArt.Register(library);

    public PictureLibrary Library => library;

    public Picture this[string name] => library.Get(name) ?? throw new KeyNotFoundException(name);

    /// <summary>How far apart two pictures of one size are: the mean per-channel difference of their premultiplied colours, 0 to 1.</summary>
    public static float Difference(Picture a, Picture b)
    {
        double sum = 0;
        for (int i = 0; i < a.rgba.Length; i += 4)
        {
            float wa = a.rgba[i + 3] / 255f, wb = b.rgba[i + 3] / 255f;
            for (int k = 0; k < 3; k++) sum += MathF.Abs(a.rgba[i + k] * wa - b.rgba[i + k] * wb) / 255f;
            sum += MathF.Abs(wa - wb);
        }
        return (float)(sum / a.rgba.Length);
    }
}

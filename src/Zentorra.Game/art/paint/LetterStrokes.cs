using System.Numerics;

namespace Zentorra.Game.Art.Paint;

/// <summary>
/// Centre lines of the capitals the lobby pictures write, in a box one unit high (y grows downwards),
/// drawn as round strokes so a heavy weight gives friendly, rounded letters.
/// </summary>
internal static class LetterStrokes
{
    /// <summary>The strokes of <paramref name="letter"/> and the width of its centre lines; a space has none.</summary>
    public static (Vector2[][] strokes, float width) Of(char letter) => letter switch
    {
        'Z' => ([[new(0, 0), new(0.6f, 0), new(0, 1), new(0.6f, 1)]], 0.6f),
        'E' => ([[new(0.5f, 0), new(0, 0), new(0, 1), new(0.5f, 1)], [new(0, 0.5f), new(0.42f, 0.5f)]], 0.5f),
        'N' => ([[new(0, 1), new(0, 0), new(0.6f, 1), new(0.6f, 0)]], 0.6f),
        'T' => ([[new(0, 0), new(0.62f, 0)], [new(0.31f, 0), new(0.31f, 1)]], 0.62f),
        'I' => ([[new(0, 0), new(0, 1)]], 0f),
        'M' => ([[new(0, 1), new(0, 0), new(0.38f, 0.6f), new(0.76f, 0), new(0.76f, 1)]], 0.76f),
        'A' => ([[new(0, 1), new(0.34f, 0), new(0.68f, 1)], [new(0.17f, 0.64f), new(0.51f, 0.64f)]], 0.68f),
        'O' => ([Loop(new(0.33f, 0.5f), new(0.33f, 0.5f), 0f, MathF.Tau, 40, 2.6f)], 0.66f),
        'R' => ([Join([new(0, 1), new(0, 0), new(0.28f, 0)],
                      Loop(new(0.28f, 0.26f), new(0.28f, 0.26f), -MathF.PI * 0.5f, MathF.PI * 0.5f, 14, 2.4f),
                      [new(0, 0.52f)]),
                 [new(0.26f, 0.52f), new(0.58f, 1)]], 0.58f),
        'C' => ([Loop(new(0.31f, 0.5f), new(0.31f, 0.5f), Deg(42), Deg(318), 28, 2.2f)], 0.6f),
        'G' => ([Join([new(0.36f, 0.56f), new(0.62f, 0.56f)],
                      Loop(new(0.31f, 0.5f), new(0.31f, 0.5f), Deg(16), Deg(318), 28, 2.2f))], 0.62f),
        'S' => ([Join(Loop(new(0.28f, 0.25f), new(0.28f, 0.25f), Deg(-22), Deg(-270), 16, 2.2f),
                      Loop(new(0.28f, 0.75f), new(0.28f, 0.25f), Deg(-90), Deg(158), 16, 2.2f))], 0.56f),
        ' ' => ([], 0.32f),
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "No strokes for this letter."),
    };

    static float Deg(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>Points on a superellipse (exponent 2 is an ellipse, higher is squarer) between two angles.</summary>
    static Vector2[] Loop(Vector2 centre, Vector2 radius, float from, float to, int segments, float exponent)
    {
        var pts = new Vector2[segments + 1];
        float e = 2f / exponent;
        for (int i = 0; i <= segments; i++)
        {
            float a = from + (to - from) * i / segments;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            pts[i] = centre + new Vector2(MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e), MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e)) * radius;
        }
        return pts;
    }

    static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(x => x).ToArray();
}

using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art;

/// <summary>
/// The robot archer's recurve, one mesh in the same space as <see cref="BowArt"/> (grip at the origin, face +z, tips at
/// <see cref="BowArt.TipY"/> on the string line) but shaped to be seen large: a slim riser with a pistol grip, a shelf
/// the drawn arrow rests on, thin limbs and a short rod. The figure draws its own string.
/// </summary>
internal static class RobotBowArt
{
    /// <summary>Height of the shelf the drawn arrow lies on, above the grip.</summary>
    public const float ShelfY = 0.012f;
    const float HalfWidth = 0.0032f;
    const float WindowTopY = 0.05f;
    const float EndY = 0.085f;

    // The riser's side outline as (depth, height): up its face (+z), then down its belly with the grip's swell.
    static readonly Vector2[] Outline =
    [
        new(0.0032f, -EndY), new(0.0042f, -0.05f), new(0.0048f, -0.02f), new(0.0046f, 0.02f), new(0.004f, 0.06f), new(0.0032f, EndY),
        new(-0.0028f, EndY), new(-0.003f, 0.05f), new(-0.0034f, 0.016f), new(-0.0056f, 0.007f), new(-0.0082f, -0.006f),
        new(-0.0088f, -0.024f), new(-0.0072f, -0.038f), new(-0.0036f, -0.05f), new(-0.0028f, -EndY),
    ];

    public static Mesh Build()
    {
        var b = new MeshBuilder(1200);
        // Full width below the shelf and above the window; beside the window the riser steps aside so the arrow
        // lies on the centre line, on the side the camera sees.
        Section(b, -EndY, ShelfY, -HalfWidth, HalfWidth, 0f, Palette.BowRiser);
        Section(b, ShelfY, WindowTopY, HalfWidth * 0.2f, HalfWidth * 1.6f, 0f, Palette.BowRiser);
        Section(b, WindowTopY, EndY, -HalfWidth, HalfWidth, 0f, Palette.BowRiser);
        Section(b, -0.036f, 0.008f, -HalfWidth - 0.0006f, HalfWidth + 0.0006f, 0.0007f, Palette.BowGrip);
        Section(b, 0.06f, 0.078f, -HalfWidth - 0.0004f, HalfWidth + 0.0004f, 0.0003f, Palette.BowRiserStripe);
        // The shelf, a button and the limb bolts.
        b.AddBox(new Vector3(-0.0004f, ShelfY - 0.0006f, 0.0004f), new Vector3(0.0048f, 0.0012f, 0.006f), Palette.MetalDark);
        foreach (float y in (ReadOnlySpan<float>)[-EndY + 0.005f, EndY - 0.005f])
            b.AddCylinder(0.0026f, 0.0026f, 0.0016f, 8, Palette.RingGold, Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, y, -0.0028f));
        // A short rod forward from under the grip, weighted at its end, and a small sight on the camera's side.
        var mount = new Vector3(0, -0.05f, 0.004f);
        Shapes.Pole(b, mount, mount + new Vector3(0, 0.002f, 0.04f), 0.0011f, 6, Palette.BowServing);
        Lathe.Capsule(b, mount + new Vector3(0, 0.0022f, 0.04f), mount + new Vector3(0, 0.0025f, 0.05f), 0.0028f, 0.0028f, 8, 1, Palette.MetalDark);
        Shapes.Beam(b, new Vector3(-HalfWidth, 0.066f, 0.001f), new Vector3(-0.024f, 0.066f, 0.003f), 0.0014f, 0.0016f, Palette.MetalDark);
        Shapes.Beam(b, new Vector3(-0.024f, 0.06f, 0.003f), new Vector3(-0.024f, 0.074f, 0.003f), 0.0022f, 0.0022f, Palette.BowServing);
        b.AddSphere(0.0014f, 6, 3, Palette.ArrowCockFletch, Matrix4x4.CreateTranslation(-0.024f, 0.07f, 0.0046f), smooth: true);
        Limbs(b);
        return b.ToMesh("RobotBow");
    }

    /// <summary>The riser between two heights, across x from <paramref name="x0"/> to <paramref name="x1"/>; <paramref name="inflate"/> pushes it out.</summary>
    static void Section(MeshBuilder b, float y0, float y1, float x0, float x1, float inflate, Color color)
    {
        var cut = new List<Vector2>();
        int half = Array.FindIndex(Outline, p => p.X < 0f);
        AddSide(cut, Outline.AsSpan(0, half), y0, y1, inflate, rising: true);
        AddSide(cut, Outline.AsSpan(half), y0, y1, -inflate, rising: false);
        // Outline x becomes depth (z); the extrusion runs across x.
        var frame = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, x0, 0, 0, 1);
        b.AddExtrusion(cut.ToArray(), x1 - x0, color, frame);
    }

    static void AddSide(List<Vector2> into, ReadOnlySpan<Vector2> side, float y0, float y1, float push, bool rising)
    {
        float start = rising ? y0 : y1, end = rising ? y1 : y0;
        into.Add(new Vector2(Sample(side, start) + push, start));
        foreach (var p in side)
            if (p.Y > y0 && p.Y < y1) into.Add(new Vector2(p.X + push, p.Y));
        into.Add(new Vector2(Sample(side, end) + push, end));
    }

    static float Sample(ReadOnlySpan<Vector2> side, float y)
    {
        for (int i = 1; i < side.Length; i++)
        {
            var a = side[i - 1];
            var c = side[i];
            if ((y >= a.Y && y <= c.Y) || (y <= a.Y && y >= c.Y))
                return MathF.Abs(c.Y - a.Y) < 1e-9f ? a.X : a.X + (c.X - a.X) * (y - a.Y) / (c.Y - a.Y);
        }
        return side[0].X;
    }

    static void Limbs(MeshBuilder b)
    {
        // Centre line in (height, depth): back towards the string, then the tip recurves forward past the nock.
        ReadOnlySpan<Vector2> line =
        [
            new(0.080f, 0.002f), new(0.095f, -0.004f), new(0.108f, -0.013f), new(0.121f, -0.026f), new(0.133f, -0.039f),
            new(0.143f, -0.050f), new(0.151f, -0.057f), new(0.157f, -0.060f), new(0.1615f, -0.057f), new(0.164f, -0.050f),
        ];
        Span<Vector3> path = stackalloc Vector3[line.Length];
        Span<Vector2> radii = stackalloc Vector2[line.Length];
        foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            for (int i = 0; i < line.Length; i++)
            {
                float t = i / (float)(line.Length - 1);
                path[i] = new Vector3(0, line[i].X * sign, line[i].Y);
                radii[i] = new Vector2(0.0078f - 0.0046f * t, 0.0021f - 0.0007f * t);
            }
            b.AddTube(path[..8], radii[..8], 6, Palette.BowLimb, Vector3.UnitX);
            b.AddTube(path[7..], radii[7..], 6, Palette.BowLimbTip, Vector3.UnitX);
            // The limb's root sits in a pocket on the riser's end.
            b.AddBox(new Vector3(0, sign * (EndY - 0.002f), 0.0004f), new Vector3(HalfWidth * 2.6f, 0.006f, 0.0085f), Palette.BowGrip);
        }
    }
}

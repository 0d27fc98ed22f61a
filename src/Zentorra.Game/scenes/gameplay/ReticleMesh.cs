/*
 * Builds the sight cross as one mesh from two flat rings and four thin boxes, centred on the
 * origin.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>The sight cross: a thin ring with four ticks, small enough to sit on the rig.</summary>
public static class ReticleMesh
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var white = new Color(1f, 1f, 1f, 1f);
        b.AddAnnulus(0.0062f, 0.0072f, 48, 0f, white, Matrix4x4.Identity);
        // Each tick runs from 0.0025 to 0.0085 from the centre, so it crosses the ring at 0.0062
        // to 0.0072 and leaves the middle open for the red dot.
        float len = 0.006f, gap = 0.0025f, th = 0.00045f;
        b.AddBox(new Vector3(0, gap + len / 2, 0), new Vector3(th * 2, len, th), white);
        b.AddBox(new Vector3(0, -gap - len / 2, 0), new Vector3(th * 2, len, th), white);
        b.AddBox(new Vector3(gap + len / 2, 0, 0), new Vector3(len, th * 2, th), white);
        b.AddBox(new Vector3(-gap - len / 2, 0, 0), new Vector3(len, th * 2, th), white);
        b.AddAnnulus(0f, 0.0007f, 12, 0f, new Color(1f, 0.3f, 0.25f, 1f), Matrix4x4.Identity);
        return b.ToMesh("reticle");
    }
}

/*
 * Scan empties the previous results, then tests each component of the active objects by type and
 * visibility, so a component joins at most one list or competes to be the camera. The lists keep
 * the order of the world's objects and, within one object, of its components. Results hold until
 * the next Scan, which overwrites them in place, so a caller must not keep a list as a snapshot.
 */
using Zentorra.Engine;

namespace Zentorra.App.Rendering;

/// <summary>
/// One walk over the world's objects per frame: the camera to draw through and everything visible, sorted into
/// the lists the passes need. The lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class SceneScan
{
    public readonly struct CanvasParticles
    {
        public CanvasParticles(ParticleSystem system, Canvas canvas)
        {
            this.system = system;
            this.canvas = canvas;
        }

        public readonly ParticleSystem system;
        public readonly Canvas canvas;
    }

    public Camera? Camera { get; private set; }
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<ParticleSystem> WorldParticles = new();
    public readonly List<CanvasParticles> UiParticles = new();
    public readonly List<TrailRenderer> Trails = new();

    public void Scan(World world)
    {
        // Without this reset, a camera since disabled would stay chosen and could win on depth.
        Camera = null;
        Renderers.Clear();
        WorldParticles.Clear();
        UiParticles.Clear();
        Trails.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy) continue;
            var comps = go.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                switch (comps[k])
                {
                    case MeshRenderer r when r.enabled && r.mesh != null:
                        Renderers.Add(r);
                        break;
                    case ParticleSystem ps when ps.enabled && ps.ParticleCount > 0:
                        // An enabled system with live particles goes to exactly one list: with its
                        // canvas if the search finds one, otherwise to the world list.
                        var canvas = go.GetComponentInParent<Canvas>();
                        if (canvas is null) WorldParticles.Add(ps);
                        else UiParticles.Add(new CanvasParticles(ps, canvas));
                        break;
                    case TrailRenderer tr when tr.enabled:
                        Trails.Add(tr);
                        break;
                    case Camera cam when cam.IsRendering && !cam.isInterface:
                        // The strict comparison keeps the first camera found among equals: depths
                        // 0, 5, 5 pick the second. Camera stays null when none qualifies.
                        if (Camera is null || cam.depth > Camera.depth) Camera = cam;
                        break;
                }
            }
        }
    }
}

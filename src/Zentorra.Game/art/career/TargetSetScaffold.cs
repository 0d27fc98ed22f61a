using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Art.Kit;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// The scaffolding of one target set while it is built: the Mover with the main target on it, builders for the
/// static props (one mesh per material) and for the parts riding on the Mover, and the set's animators.
/// </summary>
internal sealed class TargetSetScaffold
{
    readonly List<Animator> animators = new();

    public TargetSetScaffold(World w, Transform holder, int set, bool keepEasel = false, Mesh? boss = null, float bossEmission = 0f)
    {
        W = w;
        Holder = holder;
        Mover = ArtObjects.Empty(w, holder, "Mover").transform;
        MainTarget = TargetArt.BuildTarget(w, Mover, "TargetBoard" + set);
        if (!keepEasel) SwapStand(boss ?? BossArt.StrawBoss("TargetBoss"), bossEmission);
    }

    public World W { get; }
    public Transform Holder { get; }
    public Transform Mover { get; }
    public GameObject MainTarget { get; }

    /// <summary>Static parts standing on the grass, lit.</summary>
    public MeshBuilder Props { get; } = new(4000);
    /// <summary>Static gold and other shiny trim: lit with a touch of self-light.</summary>
    public MeshBuilder Trim { get; } = new(1000);
    /// <summary>Static lamps and flames, unlit.</summary>
    public MeshBuilder Glow { get; } = new(500);
    /// <summary>Parts riding on the Mover (hangers, carriage, frame), lit.</summary>
    public MeshBuilder Rig { get; } = new(2000);
    /// <summary>Shiny parts riding on the Mover.</summary>
    public MeshBuilder RigTrim { get; } = new(500);
    /// <summary>Bulbs riding on the Mover, unlit.</summary>
    public MeshBuilder RigGlow { get; } = new(300);

    /// <summary>Poses the Mover from its animator's time, now and every frame; speed 0 holds it where it is.</summary>
    public void Drive(Action<float> pose)
    {
        var a = Mover.gameObject.AddComponent<Animator>();
        a.motion = (anim, _) => pose(anim.time);
        pose(0f);
        animators.Insert(0, a);
    }

    /// <summary>An animator of its own for a decoration.</summary>
    public void Decor(GameObject go, Action<float> pose)
    {
        var a = go.AddComponent<Animator>();
        a.motion = (anim, _) => pose(anim.time);
        pose(0f);
        animators.Add(a);
    }

    /// <summary>A child of <paramref name="parent"/> drawing one mesh.</summary>
    public GameObject Part(Transform parent, string name, Mesh mesh, Vector3 at = default, bool unlit = false, bool transparent = false, float emission = 0f)
    {
        var go = ArtObjects.Empty(W, parent, name, at);
        ArtObjects.Renderer(go, mesh, unlit, transparent, emission);
        return go;
    }

    /// <summary>A pennant on its own animator, swaying about its pole as if in a breeze.</summary>
    public void Flag(Transform parent, Vector3 hoist, float length, float height, Color a, Color b, int seed)
    {
        var go = Part(parent, "Flag", TargetSetMeasures.Pennant(length, height, a, b, seed), hoist);
        float period = 2f + ArtNoise.Hash(seed, 3) * 1.4f;
        float phase = ArtNoise.Hash(seed, 4) * TargetSetMeasures.Tau;
        var t = go.transform;
        Decor(go, time => t.localRotation = TargetSetMeasures.RotY(TargetSetMeasures.Wave(time, period, 14f, phase)));
    }

    public Transform Rope(Transform parent, string name, Mesh unitRope) => Part(parent, name, unitRope).transform;

    void SwapStand(Mesh boss, float emission)
    {
        var stand = MainTarget.transform.Find("Stand");
        if (stand?.gameObject.GetComponent<MeshRenderer>() is { } r)
        {
            r.mesh = boss;
            r.emission = emission;
        }
        else Part(MainTarget.transform, "Stand", boss, emission: emission);
    }

    /// <summary>Turns the collected builders into objects and hands the set over.</summary>
    public TargetSetParts Finish()
    {
        ArtObjects.FromBuilder(W, Holder, "Props", Props);
        ArtObjects.FromBuilder(W, Holder, "Trim", Trim, emission: 0.25f);
        ArtObjects.FromBuilder(W, Holder, "Glow", Glow, unlit: true);
        ArtObjects.FromBuilder(W, Mover, "Rig", Rig);
        ArtObjects.FromBuilder(W, Mover, "RigTrim", RigTrim, emission: 0.25f);
        ArtObjects.FromBuilder(W, Mover, "RigGlow", RigGlow, unlit: true);
        if (animators.Count == 0 || animators[0].gameObject != Mover.gameObject)
            throw new InvalidOperationException("A target set needs an animator on its Mover.");
        return new TargetSetParts(Mover, animators);
    }
}

/*
 * Checks that World.Instantiate makes a copy whose references point into the copy itself. Template
 * builds an arrow with two children under a quiver, and its Holder refers to itself, its parts and
 * a camera outside the arrow. The tests then compare the copy's references, placement and Awake
 * order with the template's, and destroy the copy to see that the template survives.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

public sealed class InstantiateTests
{
    readonly EngineFixture fx = new();

    sealed class Holder : Component
    {
        public Transform self = null!;
        public Transform tip = null!;
        public GameObject feathers = null!;
        public Glow glow = null!;
        public Transform outside = null!;
        public int power;
        public string label = "";
        /// <summary>
        /// The copy receives the same list instance, so one list shows which holders awoke and in
        /// what order.
        /// </summary>
        public List<Holder> awakened = new();   // shared with copies on purpose
        public int powerSeenInAwake;
        public Transform? tipSeenInAwake;

        public override void Awake()
        {
            awakened.Add(this);
            // Stores what the fields held at the moment of Awake, which later assertions could not
            // tell from values filled in afterwards.
            powerSeenInAwake = power;
            tipSeenInAwake = tip;
        }
    }

    sealed class Glow : Component
    {
        public Holder owner = null!;
    }

    (GameObject template, Holder holder, Transform camera) Template(bool active)
    {
        GameObject template = null!;
        Holder holder = null!;
        Transform camera = null!;
        fx.World.Build(() =>
        {
            camera = fx.World.CreateObject("camera").transform;
            var quiver = fx.World.CreateObject("quiver").transform;
            // The raised parent separates world from local coordinates: a position taken as local
            // would put the copy at y = 1.
            quiver.localPosition = new(0, 1, 0);
            template = fx.World.CreateObject("arrow", quiver);
            var tip = fx.World.CreateObject("tip", template.transform).transform;
            tip.localPosition = new(0, 0, 0.4f);
            var feathers = fx.World.CreateObject("feathers", template.transform);
            var glow = feathers.AddComponent<Glow>();
            holder = template.AddComponent<Holder>();
            holder.self = template.transform;
            holder.tip = tip;
            holder.feathers = feathers;
            holder.glow = glow;
            // The camera is not part of the copied tree, so this reference must stay as it is
            // while the others are redirected.
            holder.outside = camera;
            holder.power = 25;
            holder.label = "broadhead";
            // Closes a cycle between Holder and Glow on different objects, so the copy has to
            // redirect references in both directions.
            glow.owner = holder;
            template.SetActive(active);
        });
        return (template, holder, camera);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopyReferencesItsOwnPartsAndAwakesWithCopiedValues(bool templateActive)
    {
        var (template, original, camera) = Template(templateActive);
        var rotation = Euler.ToQuaternion(0, 90, 0);

        var copy = fx.World.Instantiate(template, new(3, 0, 5), rotation);
        // A copy of an inactive template needs this to awake; for an active template it changes
        // nothing.
        copy.SetActive(true);

        var holder = copy.GetComponent<Holder>()!;
        var tip = copy.transform.Find("tip")!;
        var feathers = copy.transform.Find("feathers")!.gameObject;
        Assert.NotSame(original, holder);
        Assert.Same(copy.transform, holder.self);
        Assert.Same(tip, holder.tip);
        Assert.Same(feathers, holder.feathers);
        Assert.Same(feathers.GetComponent<Glow>(), holder.glow);
        Assert.Same(holder, holder.glow.owner);
        Assert.Same(camera, holder.outside);
        Assert.Equal("broadhead", holder.label);

        // An inactive template has not awoken itself, so the list then holds the copy alone.
        Assert.Equal(templateActive ? [original, holder] : new[] { holder }, holder.awakened);
        Assert.Equal(25, holder.powerSeenInAwake);
        // The tip seen in Awake is the copy's own, so references are redirected before Awake runs.
        Assert.Same(tip, holder.tipSeenInAwake);

        Assert.Same(template.transform.Parent, copy.transform.Parent);
        Approx.Equal(new(3, 0, 5), copy.transform.position);
        Approx.SameRotation(rotation, copy.transform.rotation);
        // The quarter turn about Y carries the tip's offset (0, 0, 0.4) to (0.4, 0, 0), hence x =
        // 3 + 0.4.
        Approx.Equal(new(3.4f, 0, 5), tip.position);

        // The template is untouched.
        Assert.Same(template.transform.Find("tip"), original.tip);
        Assert.Same(original, original.glow.owner);
        Assert.Equal(templateActive, template.activeSelfFlag);
        holder.power = 99;
        Assert.Equal(25, original.power);
    }

    [Fact]
    public void CopyRunsItsOwnLifecycle()
    {
        var (template, _, _) = Template(active: true);
        var copy = fx.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        int before = fx.World.ObjectCount;

        fx.World.Destroy(copy);
        fx.Step();

        Assert.True(template.IsAlive);
        // The count was taken with the copy present, and destroying it removes three objects:
        // arrow, tip and feathers.
        Assert.Equal(before - 3, fx.World.ObjectCount);
        Assert.True(template.GetComponent<Holder>()!.isActiveAndEnabled);
    }
}

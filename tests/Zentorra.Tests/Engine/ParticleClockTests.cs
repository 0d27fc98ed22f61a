using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>Particles on a canvas run on real time (a paused game's menus still sparkle); elsewhere on game time.</summary>
public sealed class ParticleClockTests
{
    readonly EngineFixture fx = new();

    [Fact]
    public void ParticlesAgeOnRealTimeOnlyWhileACanvasHoldsThem()
    {
        var canvas = fx.Canvas();
        var holder = fx.World.CreateObject("holder");
        var ps = holder.AddComponent<ParticleSystem>();
        ps.burstCount = 5;
        ps.lifeMin = ps.lifeMax = 100f;
        ps.Play();
        fx.World.Time.timeScale = 0f;
        float Age() => ps.Live[0].age;

        fx.Step(3);
        float paused = Age();
        fx.Step(3);
        Assert.Equal(paused, Age());

        // Moved under the canvas after it has run: the next frames count real time.
        holder.transform.SetParent(canvas, false);
        fx.Step(3);
        Assert.Equal(paused + 3 * EngineFixture.Frame, Age(), 4);

        // A canvas added to the object's own parent chain counts as well; taking the object out stops it again.
        holder.transform.SetParent(null, false);
        fx.Step(2);
        float out1 = Age();
        fx.Step(2);
        Assert.Equal(out1, Age());
        var frame = fx.World.CreateObject("frame");
        holder.transform.SetParent(frame.transform, false);
        fx.Step();
        float beforeCanvas = Age();
        frame.AddComponent<Canvas>();
        fx.Step(2);
        Assert.Equal(beforeCanvas + 2 * EngineFixture.Frame, Age(), 4);
    }
}

using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

/// <summary>The gameplay scene carries the match's content in every mode; a career level must not feel it.</summary>
public class MatchContentInCareerTests
{
    [Fact]
    public void ACareerLevelKeepsItsWindAndExitAndShowsNoMatchScreen()
    {
        using var g = new TestGame(level: 10, seed: 1);
        g.Step(3);
        var gc = g.Gc;
        Assert.True(gc.Wind_wheel!.activeInHierarchy, "the wind dial is hidden in a career level");
        Assert.True(gc.Wind_text!.activeInHierarchy);
        Assert.True(gc.ExitBtn!.activeInHierarchy);
        Assert.False(gc.PlayerModeOn!.activeInHierarchy);
        Assert.False(gc.oppCam!.activeSelfFlag);
        Assert.False(gc.GameStartCamera!.activeSelfFlag);
    }
}

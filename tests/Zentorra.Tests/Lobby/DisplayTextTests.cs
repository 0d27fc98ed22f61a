using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

/// <summary>Big texts (titles, points, praise) share one look whose shadow reads as a shadow, never as a second copy of the letters.</summary>
public class DisplayTextTests
{
    /// <summary>The step the renderer moves a shadow beyond the outline: a little of the line's height.</summary>
    static float ShadowStep(Text t) => MathF.Max(1f, t.fontSize * 0.06f);

    static List<string> Ghosts(World w)
    {
        var ghosts = new List<string>();
        foreach (var go in w.Objects)
        {
            if (go.GetComponent<Text>() is not { } t || t.fontSize < UiKit.DisplaySize || t.shadowColor.a <= 0f) continue;
            // A shadow shows as a copy of its own unless it is the outline's solid ink and the outline covers its step.
            bool attached = t.outlineColor.a >= 0.99f && t.shadowColor == t.outlineColor && t.outlineWidth >= ShadowStep(t);
            if (!attached) ghosts.Add($"{go.name} \"{t.text}\"");
        }
        return ghosts;
    }

    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Dashboard)]
    [InlineData(SceneNames.StartLevelOffline)]
    [InlineData(SceneNames.Manu)]
    public void NoDisplayTextHasAGhostCopyForAShadow(string scene)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, scene: scene);
        g.Step(2);
        var ghosts = Ghosts(g.World);
        Assert.True(ghosts.Count == 0, "shadows standing apart from their letters: " + string.Join(", ", ghosts));
    }

    [Theory]
    [InlineData("WindTxt", "wind_text")]
    [InlineData("DistTxt", "Unit")]
    public void AFigureEndsBeforeItsUnitBegins(string figure, string unit)
    {
        using var g = new TestGame(level: 5);
        g.Step(2);
        var number = g.World.Find(figure)!;
        var label = number.transform.Parent!.Find(unit)!.gameObject;
        Assert.Equal(Text.Align.Right, number.GetComponent<Text>()!.alignment);
        Assert.Equal(Text.Align.Left, label.GetComponent<Text>()!.alignment);
        float numberRight = number.rectTransform.CanvasCenter.X + number.rectTransform.RectSize.X * 0.5f;
        float unitLeft = label.rectTransform.CanvasCenter.X - label.rectTransform.RectSize.X * 0.5f;
        Assert.True(numberRight <= unitLeft, $"{figure} runs {numberRight - unitLeft} units into {unit}");
    }

    [Fact]
    public void TheTopOfThePlayScreenFadesOutInsteadOfHidingTheSkyBehindABand()
    {
        using var g = new TestGame(level: 7);
        g.Step(2);
        var band = g.World.Find("TopBand")!.GetComponent<Image>()!;
        var shade = g.World.Pictures.Get(band.sprite!)!;
        // Half-dark at the very top, nothing left where it ends.
        Assert.InRange(shade.Get(0, 0).a * band.color.a, 0.3f, 0.6f);
        Assert.True(shade.Get(0, shade.height - 1).a * band.color.a < 0.01f);
        // The distance reads off the shade: no pill of its own over the sky.
        Assert.Null(g.World.Find("DistancePill")!.GetComponent<Image>());
    }
}

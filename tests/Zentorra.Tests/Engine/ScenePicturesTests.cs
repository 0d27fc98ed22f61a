using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>A built scene's pictures are all read at once, hidden ones included, and nothing else is painted.</summary>
public sealed class ScenePicturesTests
{
    [Fact]
    public void EveryPictureTheSceneRefersToIsPaintedOnceAndNoOther()
    {
        var fx = new EngineFixture();
        var w = fx.World;
        var painted = new List<string>();
        foreach (var name in new[] { "ui/star", "fx/spark", "stadium/grass", "ui/unused" })
            w.Pictures.RegisterGenerator(name, () => { painted.Add(name); return new Picture(2, 2); });

        var panel = w.CreateObject("ResultPanel");
        panel.SetActive(false);
        var star = w.CreateObject("Star");
        star.transform.SetParent(panel.transform);
        star.AddComponent<Image>().sprite = "ui/star";
        w.CreateObject("Sparks").AddComponent<ParticleSystem>().picture = "fx/spark";
        w.CreateObject("Ground").AddComponent<MeshRenderer>().picture = "stadium/grass";
        w.CreateObject("Plain").AddComponent<Image>();

        ScenePictures.Load(w);
        ScenePictures.Load(w);

        Assert.Equal(new[] { "ui/star", "fx/spark", "stadium/grass" }, painted);
        Assert.Equal(3, w.Pictures.LoadCount);
    }
}

/*
 * Builds a small scene in which the objects are cases for ScenePictures.CollectUnread, then
 * compares the queue of names it fills. A name belongs there when a component refers to it, a
 * generator exists for it and it has not been fetched yet.
 */
using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>A built scene's unread pictures are found, hidden ones included, each once.</summary>
public sealed class ScenePicturesTests
{
    [Fact]
    public void EveryUnreadPictureTheSceneRefersToIsListedOnce()
    {
        var fx = new EngineFixture();
        var w = fx.World;
        foreach (var name in new[] { "ui/star", "fx/spark", "stadium/grass", "ui/unused", "ui/read" })
            w.Pictures.RegisterGenerator(name, () => new Picture(2, 2));
        // Fetching it here makes it read, so the Image that uses it below must add nothing.
        w.Pictures.Get("ui/read");

        var panel = w.CreateObject("ResultPanel");
        panel.SetActive(false);
        // Two stars under an inactive panel share one name, which must be found although hidden
        // and queued only once.
        foreach (var i in new[] { 1, 2 })
        {
            var star = w.CreateObject("Star" + i);
            star.transform.SetParent(panel.transform);
            star.AddComponent<Image>().sprite = "ui/star";
        }
        w.CreateObject("Sparks").AddComponent<ParticleSystem>().picture = "fx/spark";
        w.CreateObject("Ground").AddComponent<MeshRenderer>().picture = "stadium/grass";
        w.CreateObject("Read").AddComponent<Image>().sprite = "ui/read";
        w.CreateObject("Unknown").AddComponent<Image>().sprite = "ui/nowhere";
        w.CreateObject("Plain").AddComponent<Image>();

        var names = new Queue<string>();
        ScenePictures.CollectUnread(w, names);

        // The order counts too: here it follows the creation of the objects.
        Assert.Equal(new[] { "ui/star", "fx/spark", "stadium/grass" }, names);
    }
}

using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>Find gives the first live, active object of a name in creation order, whatever was renamed or destroyed since.</summary>
public sealed class FindByNameTests
{
    readonly EngineFixture fx = new();

    [Fact]
    public void FindFollowsRenamesDestructionAndActivity()
    {
        var w = fx.World;
        // Held before any door exists, the list of doors follows everything below.
        var doors = w.WithName("door");
        var older = w.CreateObject("older");
        var hidden = w.CreateObject("door");
        hidden.SetActive(false);
        var door = w.CreateObject("door");
        Assert.Same(door, w.Find("door"));

        // Renamed to a name a newer object bears: it comes first, as it was made first.
        older.name = "door";
        Assert.Same(older, w.Find("door"));
        Assert.Null(w.Find("older"));

        Assert.Equal([older, hidden, door], doors);

        older.name = "gone";
        hidden.SetActive(true);
        Assert.Same(hidden, w.Find("door"));
        Assert.Same(older, w.Find("gone"));

        w.Destroy(hidden);
        fx.Step();
        Assert.Same(door, w.Find("door"));
        Assert.Equal([door], doors);
        // A destroyed object renamed afterwards is still not found.
        hidden.name = "ghost";
        Assert.Null(w.Find("ghost"));

        // Under an inactive parent an object is not found; made active, it is.
        var box = w.CreateObject("box");
        var lid = w.CreateObject("lid", box.transform);
        box.SetActive(false);
        Assert.Null(w.Find("lid"));
        box.SetActive(true);
        Assert.Same(lid, w.Find("lid"));
        Assert.Null(w.Find(""));
    }
}

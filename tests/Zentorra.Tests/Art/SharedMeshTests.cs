/*
 * Compares the archer's renderers across a scene reload and across two games with the same level
 * and seed. Reference checks show which meshes are shared; value checks show that separately built
 * ones match.
 */
using Zentorra.Engine;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art;

/// <summary>
/// A range scene built again shows new objects over the meshes the session already built; another session builds
/// its own, the same vertex for vertex.
/// </summary>
public sealed class SharedMeshTests
{
    static readonly string[] Parts = ["RobotArcher/Body", "RobotArcher/BowHand", "ArcherBow/Bow", "DrawnArrow/Model"];

    static Dictionary<string, MeshRenderer> Renderers(World w)
    {
        // Single fails if two live archers exist, so after a reload only the new one may remain.
        var archer = w.Objects.Single(o => o.IsAlive && o.name == "RobotArcher").transform;
        var found = new Dictionary<string, MeshRenderer>();
        foreach (var part in Parts)
        {
            // The search uses only the half after the slash: "ArcherBow/Bow" looks for "Bow"
            // anywhere under the archer. The full text serves as key and failure label.
            var name = part.Split('/')[1];
            found[part] = archer.FindDeep(name)!.gameObject.GetComponent<MeshRenderer>()!;
        }
        return found;
    }

    [Fact]
    public void ASceneBuiltAgainSharesTheSessionsMeshesButNotItsObjects()
    {
        using var game = new TestGame(level: 1, seed: 2);
        game.Step();
        var first = Renderers(game.World);

        game.World.Scenes.Load(SceneNames.StartLevelOffline);
        game.Step(2);
        var again = Renderers(game.World);

        using var other = new TestGame(level: 1, seed: 2);
        other.Step();
        var elsewhere = Renderers(other.World);
        foreach (var part in Parts)
        {
            // The renderer must be new while its mesh is the same instance.
            Assert.NotSame(first[part], again[part]);
            Assert.False(first[part].gameObject.IsAlive, $"{part} of the first build outlived its scene");
            Assert.Same(first[part].mesh, again[part].mesh);
            Assert.NotSame(first[part].mesh, elsewhere[part].mesh);
            Assert.Equal(first[part].mesh!.positions, elsewhere[part].mesh!.positions);
            Assert.Equal(first[part].mesh!.colors, elsewhere[part].mesh!.colors);
        }
    }
}

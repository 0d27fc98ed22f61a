/*
 * Walks a world's objects and queues the picture names held by their image, mesh and particle
 * components, in the order met.
 */
namespace Zentorra.Engine;

/// <summary>The pictures a scene's objects refer to, hidden panels included, that nothing has read yet.</summary>
public static class ScenePictures
{
    public static void CollectUnread(World w, Queue<string> into)
    {
        var objects = w.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (int c = 0; c < components.Count; c++)
            {
                string? name = components[c] switch
                {
                    Image image => image.sprite,
                    MeshRenderer renderer => renderer.picture,
                    ParticleSystem particles => particles.picture,
                    _ => null,
                };
                // Skips names the library cannot supply or already holds in memory; the Contains
                // test queues a name shared by several components once.
                if (name != null && w.Pictures.Has(name) && !w.Pictures.IsRead(name) && !into.Contains(name)) into.Enqueue(name);
            }
        }
    }
}

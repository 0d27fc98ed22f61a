namespace Zentorra.Engine;

/// <summary>
/// Reads or paints every picture a freshly built scene refers to, hidden panels included, so a star earned or a
/// spark shown in the middle of play draws at once: decoding a picture then would cost a hitch and a collection.
/// </summary>
public static class ScenePictures
{
    public static void Load(World w)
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
                w.Pictures.Get(name);
            }
        }
    }
}

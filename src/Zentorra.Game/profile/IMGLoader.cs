using Zentorra.Engine;

namespace Zentorra.Game.Profile;

/// <summary>Gives a picture the player's saved avatar when it starts; without a valid choice it keeps its own picture.</summary>
public sealed class IMGLoader : Component
{
    public Image? icon;

    public override void Start()
    {
        if (icon != null && AvatarCatalogue.Chosen(world.Settings) is { } picture) icon.sprite = picture;
    }
}

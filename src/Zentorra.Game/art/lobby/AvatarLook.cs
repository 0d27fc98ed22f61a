using Zentorra.Engine;

namespace Zentorra.Game.Art.Lobby;

/// <summary>Everything that tells one avatar from another.</summary>
internal sealed record AvatarLook(
    Color Backdrop,
    Color Skin,
    Color HairColour,
    HairStyle Hair,
    Color Shirt,
    Expression Face = Expression.Smile,
    Headwear Hat = Headwear.None,
    Color HatColour = default,
    bool Glasses = false,
    bool Beard = false,
    bool Freckles = false,
    bool Quiver = true,
    Color Strap = default);

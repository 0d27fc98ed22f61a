using Zentorra.Engine;
using Zentorra.Game.Shooting;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Match;

/// <summary>Colours the turn banner for whoever's turn it names: the player's green or the rival's red, with their portrait.</summary>
public sealed class TurnBannerLook : Component
{
    GameController? gc;
    Image? band, icon;
    Text? hint;
    Color mine, theirs;
    string minePicture = "", theirPicture = "";
    string? shown;
    public const float PlayerY = -96f, RivalY = -215f;

    public void Bind(GameController controller, Image bandImage, Image iconImage, Text hintLabel, Color player, Color rival, string playerPicture, string rivalPicture)
    {
        gc = controller;
        band = bandImage;
        icon = iconImage;
        hint = hintLabel;
        mine = player;
        theirs = rival;
        minePicture = playerPicture;
        theirPicture = rivalPicture;
    }

    public override void LateUpdate()
    {
        var text = gc?.Turnner?.text;
        if (gc is null || text == shown || band is null || icon is null || hint is null) return;
        shown = text;
        bool player = text == gc.user;
        band.color = player ? mine : theirs;
        icon.sprite = player ? minePicture : theirPicture;
        // A second player at the same screen aims through the main view, as the player does.
        bool aims = player || gc.Shot.Opponent.ShootsLocally;
        hint.text = aims ? "Drag to aim, release to shoot" : gc.Shot.Opponent.Kind == OpponentKind.Network ? "Watch the rival's arrow" : "Tap to skip the rival's draw";
        // The rival's banner sits low, under the archer it announces; the player's over the range.
        if (transform is RectTransform rt) rt.anchoredPosition = new System.Numerics.Vector2(0, aims ? PlayerY : RivalY);
    }
}

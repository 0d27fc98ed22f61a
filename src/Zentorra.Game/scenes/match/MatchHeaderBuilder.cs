using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The match header across the top of the play screen: the player on the left, the opponent on the right, each
/// with a portrait, a name and a turn ring. The middle of the band is left for the set and points.
/// </summary>
public sealed class MatchHeaderBuilder(World w, Transform matchScreen)
{
    public PlayHeaderLoder Header = null!;
    public RectTransform Band = null!, U1Ring = null!, U1Dp = null!, U2Ring = null!, U2Dp = null!, U1Name = null!, U2Name = null!;
    /// <summary>The rings that light up round whoever's turn it is; they rest hidden.</summary>
    public GameObject BipRing1 = null!, BipRing2 = null!;

    public void Build()
    {
        float top = w.Screen.CanvasHeight * 0.5f;
        // Named after the screen the match announces when it starts, so the header answers to it.
        var band = UiKit.Node(w, "Playing", matchScreen, new Vector2(0, top - 44), new Vector2(360, 88));
        Band = band.rectTransform;
        Header = band.AddComponent<PlayHeaderLoder>();
        UiKit.Panel(w, "Shade", band.transform, new Vector2(0, 2), new Vector2(360, 92), Color.Hex("#0E1A3A8C"), 0f);
        UiKit.Panel(w, "Edge", band.transform, new Vector2(0, -44), new Vector2(360, 3), UiKit.Gold.WithAlpha(0.7f), 0f);

        (U1Ring, U1Dp, BipRing1, var userPic) = Side(band.transform, "U1", -1f, MatchKit.Player);
        userPic.sprite = AvatarCatalogue.Chosen(w.Settings) ?? AvatarCatalogue.Default;
        (U2Ring, U2Dp, BipRing2, Header.BProfilePic4) = Side(band.transform, "U2", 1f, MatchKit.Opponent);
        Header.Name3 = Name(band.transform, "U1Name", -1f, "You");
        Header.Name4 = Name(band.transform, "U2Name", 1f, GS.Inst?.openentinfo.Name ?? "");
        U1Name = Header.Name3.gameObject.rectTransform;
        U2Name = Header.Name4.gameObject.rectTransform;
    }

    (RectTransform ring, RectTransform dp, GameObject bip, Image picture) Side(Transform band, string key, float side, Color color)
    {
        var pos = new Vector2(side * 140f, 4f);
        var bip = UiKit.Picture(w, "BipRing" + key[^1], band, pos, new Vector2(76, 76), "ui/touch_ring", UiKit.Gold).gameObject;
        UiKit.Hidden(bip);
        var (root, _, pic) = MatchKit.Badge(w, key + "Ring", band, pos, 58f, AvatarCatalogue.Default, color);
        return (root.rectTransform, pic.gameObject.rectTransform, bip, pic);
    }

    Text Name(Transform band, string name, float side, string text)
    {
        var align = side < 0 ? Text.Align.Left : Text.Align.Right;
        var t = UiKit.Label(w, name, band, new Vector2(side * 72f, 14f), new Vector2(88, 24), text, 16f, Color.White, align, true, 1.5f);
        t.autoShrink = true;
        UiKit.Label(w, name + "Caption", band, new Vector2(side * 72f, -8f), new Vector2(88, 16), side < 0 ? "YOU" : "RIVAL", 10f,
            side < 0 ? Color.Hex("#8FC1FF") : Color.Hex("#FF9A9E"), align, true);
        return t;
    }
}

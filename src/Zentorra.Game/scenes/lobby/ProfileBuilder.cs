/*
 * Build runs straight through and assembles the whole profile dialog under the canvas, then leaves
 * it hidden. The panel's behaviour lives in UiProfile, which sits on the card: Build creates the
 * widgets, binds the name buttons to that component and stores in it the texts and nodes it works
 * with. The lobby receives its own references to the same objects, so lobby and UiProfile share
 * one set of widgets. Stat makes the three match counters and returns just the text that changes.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The profile panel: the avatar (a tap opens the avatar store), the name field with its edit and done buttons, coins and match statistics.</summary>
public sealed class ProfileBuilder(World w, Transform canvas, Level lobby)
{
    /// <summary>
    /// Null until Build has run; the null! merely quiets the compiler, so read it after Build.
    /// </summary>
    public Image Picture = null!;

    public void Build()
    {
        var dialog = new DialogBuilder(w, canvas, "EditProfile_D");
        var holder = dialog.Root;
        var size = new Vector2(316, 470);
        var card = LobbyKit.Card(w, "EditProfile", holder.transform, new Vector2(0, 0), size);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, size.Y, "PROFILE", UiKit.Accent);
        dialog.WayOut(LobbyKit.CloseButton(w, "ProfileClose", c, size, lobby.CloseProfile));
        // Added before the name row because both name buttons bind to a method of this component.
        // Its widget fields stay unset until the end of Build.
        var ui = card.gameObject.AddComponent<UiProfile>();

        // The picture: a tap opens the avatar store.
        var pic = UiKit.Node(w, "BtnPic", c, new Vector2(0, 128), new Vector2(118, 118));
        var offline = UiKit.Node(w, "offline_pic_E", pic.transform, Vector2.Zero, new Vector2(118, 118));
        UiKit.Panel(w, "Disc", offline.transform, Vector2.Zero, new Vector2(112, 112), UiKit.Accent, 56f, true);
        Picture = LobbyKit.Portrait(w, "Dp", offline.transform, Vector2.Zero, 96f, AvatarCatalogue.Default);
        pic.AddComponent<IMGLoader>().icon = Picture;
        LobbyKit.Art(w, "Frame", offline.transform, Vector2.Zero, new Vector2(120, 120), "lobby/avatar_frame");
        var edit = UiKit.Panel(w, "EditBadge", offline.transform, new Vector2(42, -40), new Vector2(34, 34), LobbyKit.Sky, 17f);
        var editIcon = LobbyKit.Art(w, "Icon", edit.transform, Vector2.Zero, new Vector2(20, 20), "icons/edit");
        // When the edit art leaves its image disabled, a plain "+" takes its place so the badge is
        // not blank.
        if (!editIcon.enabled) UiKit.Label(w, "Letter", edit.transform, Vector2.Zero, new Vector2(30, 24), "+", 20f, Color.White, Text.Align.Center, true);
        // Same place and size as the offline node, with one of the two active at the start. The
        // tap handler goes on their parent, so it does not depend on which one shows.
        var online = UiKit.Node(w, "online_pic_E", pic.transform, Vector2.Zero, new Vector2(118, 118));
        online.SetActive(false);
        pic.AddComponent<Engine.Button>().onClick.Add(lobby.OpenAvtarStore);
        LobbyKit.Body(w, "PicHint", c, new Vector2(0, 56), new Vector2(220, 18), "Tap the picture to change it", 12f).color = UiKit.Ink.WithAlpha(0.65f);

        // The name: a field with an edit button that turns into a done button.
        var row = UiKit.Node(w, "Btn_Name", c, new Vector2(0, 14), new Vector2(276, 48));
        UiKit.Panel(w, "Box", row.transform, new Vector2(-24, 0), new Vector2(226, 46), Color.White, 14f, true);
        var shown = UiKit.Label(w, "Text", row.transform, new Vector2(-24, 0), new Vector2(206, 34), "", 20f, UiKit.Ink, Text.Align.Left, true);
        shown.shadowColor = Color.Clear;
        // Shares its rectangle with the typed text, so hint and name start at the same left edge.
        var placeholder = UiKit.Label(w, "Placeholder", row.transform, new Vector2(-24, 0), new Vector2(206, 34), "Your name", 18f, UiKit.Ink.WithAlpha(0.35f), Text.Align.Left, false);
        placeholder.shadowColor = Color.Clear;
        // Find looks the box up by the name given to the panel above. Renaming one without the
        // other makes Find return null and Build throw here.
        var field = row.transform.Find("Box")!.gameObject.AddComponent<InputField>();
        field.textComponent = shown;
        field.placeholder = placeholder;
        field.characterLimit = UiProfile.NameLimit;
        lobby.BtnName = LobbyKit.IconButton(w, "BtnName", row.transform, new Vector2(114, 0), 44f, "icons/edit", LobbyKit.Sky, ui.BtnEditAndSendToServer, "E").gameObject;
        // Stands exactly on the edit button and calls the same handler, so one method serves both
        // starting and finishing an edit. It begins inactive to leave the edit button alone in
        // that spot.
        lobby.btn_nm_done = LobbyKit.IconButton(w, "btn_nm_done", row.transform, new Vector2(114, 0), 44f, "icons/check", UiKit.Good, ui.BtnEditAndSendToServer, "OK").gameObject;
        lobby.btn_nm_done.SetActive(false);
        // A disabled text that is never drawn; it gives UiProfile a Text to use as ETxtName.
        var mirror = UiKit.Label(w, "ETxtName", row.transform, Vector2.Zero, new Vector2(10, 10), "", 1f);
        mirror.enabled = false;
        // The 16 is plain text and does not follow UiProfile.NameLimit, which sets the field's
        // real limit.
        LobbyKit.Body(w, "NameHint", c, new Vector2(0, -20), new Vector2(250, 16), "Up to 16 characters", 11f).color = UiKit.Ink.WithAlpha(0.55f);

        var coins = UiKit.Panel(w, "CoinBox", c, new Vector2(0, -60), new Vector2(180, 40), UiKit.Ink, 20f);
        var (_, coinText) = LobbyKit.CoinAmount(w, coins.transform, new Vector2(-4, 0), 30f, "10,000", UiKit.Gold, 150f);

        // Boxes 84 wide at 96 apart leave gaps of 12 between the three counters.
        ui.ETxtWon = Stat(c, "WON", new Vector2(-96, -138), UiKit.Good, "ETxtWon");
        ui.ETxtLose = Stat(c, "LOST", new Vector2(0, -138), UiKit.Bad, "ETxtLose");
        ui.ETxtPlayed = Stat(c, "PLAYED", new Vector2(96, -138), LobbyKit.Sky, "ETxtPlayed");
        LobbyKit.Body(w, "StatsHint", c, new Vector2(0, -196), new Vector2(260, 16), "Robot matches", 11f).color = UiKit.Ink.WithAlpha(0.55f);

        ui.u_name = field;
        ui.ETxtName = mirror;
        ui.ETxtCoin = coinText;
        ui.online_pic_E = online;
        ui.offline_pic_E = offline;
        lobby.BtnPic = pic;
        lobby.Btn_Name = row;
        UiKit.Hidden(card.gameObject);
        dialog.Finish();
        lobby.EditProfile_D = holder;
        lobby.EditProfile = card.gameObject;
    }

    /// <summary>
    /// The name goes to the value text, while the box takes its name from the caption. The band, 22
    /// high and centred at 26, spans 15 to 37 and so ends flush with the top of the 74-high box.
    /// </summary>
    Text Stat(Transform parent, string caption, Vector2 pos, Color color, string name)
    {
        var box = UiKit.Panel(w, caption + "Box", parent, pos, new Vector2(84, 74), Color.White, 16f);
        UiKit.Panel(w, "Band", box.transform, new Vector2(0, 26), new Vector2(84, 22), color, 11f);
        UiKit.Label(w, "Caption", box.transform, new Vector2(0, 26), new Vector2(80, 18), caption, 12f, Color.White, Text.Align.Center, true, 1f);
        var value = UiKit.Label(w, name, box.transform, new Vector2(0, -8), new Vector2(76, 36), "0", 26f, UiKit.Ink, Text.Align.Center, true);
        value.shadowColor = Color.Clear;
        return value;
    }
}

/*
 * Builds the avatar dialog: one tappable cell for each entry in AvatarCatalogue, plus a button for
 * using a photo. Each cell has its own AvatarCell to handle the tap, while the shared AvatarScreen
 * collects the selection marks. Build finally passes the dialog root, the card and the grid to the
 * lobby, which opens and closes the store through them.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Profile;
using Zentorra.Game.Scenes.Ui;

namespace Zentorra.Game.Scenes.Lobby;

/// <summary>The avatar store: the thirteen portraits in a grid, the chosen one marked; a tap chooses, free of charge.</summary>
public sealed class AvatarStoreBuilder(World w, Transform canvas, Level lobby)
{
    public AvatarScreen Screen = null!;

    public void Build()
    {
        var dialog = new DialogBuilder(w, canvas, "AvtarStore_D");
        var holder = dialog.Root;
        var size = new Vector2(330, 470);
        var card = LobbyKit.Card(w, "AvtarStore", holder.transform, Vector2.Zero, size);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, size.Y, "AVATARS", LobbyKit.Sky);
        dialog.WayOut(LobbyKit.CloseButton(w, "AvatarClose", c, size, lobby.CloseAvtarStore));
        LobbyKit.Body(w, "Hint", c, new Vector2(0, 186), new Vector2(280, 20), "Pick the archer who shoots for you", 13f);

        var grid = UiKit.Node(w, "Avtar_content", c, new Vector2(0, 12), new Vector2(300, 320));
        var screen = card.gameObject.AddComponent<AvatarScreen>();
        for (int i = 0; i < AvatarCatalogue.Count; i++)
        {
            int col = i % 4, rowIndex = i / 4;
            // Four columns stand at x -114, -38, 38 and 114, and each row is 80 lower than the one
            // before. With thirteen portraits the last has i = 12, so column 0 of row 3, at y
            // -116, and the next step centres it.
            var pos = new Vector2((col - 1.5f) * 76f, 124 - rowIndex * 80f);
            // The last portrait sits alone in the middle of its row.
            if (i == AvatarCatalogue.Count - 1 && col == 0) pos.X = 0f;
            var cell = UiKit.Node(w, "Avatar" + (i + 1), grid.transform, pos, new Vector2(68, 68));
            UiKit.Panel(w, "Disc", cell.transform, Vector2.Zero, new Vector2(64, 64), Color.Hex("#DCE6F8"), 32f, true);
            var avatar = LobbyKit.Portrait(w, "Avatar", cell.transform, Vector2.Zero, 58f, AvatarCatalogue.Pictures[i]);
            var mark = UiKit.Node(w, "SelectedImage", cell.transform, Vector2.Zero, new Vector2(68, 68));
            var ring = LobbyKit.Art(w, "Ring", mark.transform, Vector2.Zero, new Vector2(72, 72), "lobby/ring", UiKit.Good);
            // If the ring art comes back disabled, a plain green band takes its place, so the
            // choice is still marked. The tick below does the same with a letter.
            if (!ring.enabled) UiKit.Panel(w, "RingBand", mark.transform, new Vector2(0, -30), new Vector2(48, 10), UiKit.Good, 5f);
            var tick = UiKit.Panel(w, "Tick", mark.transform, new Vector2(24, -24), new Vector2(24, 24), UiKit.Good, 12f);
            var check = LobbyKit.Art(w, "Check", tick.transform, Vector2.Zero, new Vector2(16, 16), "icons/check");
            if (!check.enabled) UiKit.Label(w, "Letter", tick.transform, Vector2.Zero, new Vector2(20, 18), "\u2713", 14f, Color.White);
            mark.SetActive(false);
            var ac = cell.AddComponent<AvatarCell>();
            ac.Avatar = avatar;
            ac.SelectedImage = mark;
            cell.AddComponent<Engine.Button>().onClick.Add(ac.OnSelect);
            // Marks are added in catalogue order, so index i in this list belongs to picture i;
            // skipping or reordering cells would break that match.
            screen.SelectImage.Add(mark);
        }
        var photo = card.gameObject.AddComponent<ProfilePhoto>();
        LobbyKit.PillButton(w, "PhotoBtn", c, new Vector2(0, -192), new Vector2(200, 44), "USE MY PHOTO", LobbyKit.Sky, photo.PickPhoto, 16f, "icons/profile");
        screen.CloseAvtarScreen = holder;
        Screen = screen;
        // The card is hidden apart from its holder, so opening the store means showing both. That
        // is why the lobby receives the two objects separately.
        UiKit.Hidden(card.gameObject);
        dialog.Finish();
        lobby.AvtarStore_D = holder;
        lobby.AvtarStore = card.gameObject;
        lobby.Avtar_content = grid.rectTransform;
    }
}

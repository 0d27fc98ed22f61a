using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The desktop's picture picker: a card asking for a picture file dropped onto the window. The first file dropped
/// while it is open goes back to the game as the picked photo, as a phone's gallery would answer.
/// </summary>
public sealed class PhotoDropPrompt : Component
{
    public const string RootName = "PhotoDropPrompt", CancelName = "PhotoDropCancel";

    public static void Open(World w)
    {
        var drops = w.Service<DroppedFiles>();
        drops?.Clear();
        if (w.Find(RootName) != null) return;
        var canvas = PlatformOverlay.Canvas(w);
        var dialog = new DialogBuilder(w, canvas, RootName);
        var root = dialog.Root;
        var size = new Vector2(300, 330);
        var card = LobbyKit.Card(w, "Card", root.transform, Vector2.Zero, size);
        var c = card.transform;
        LobbyKit.Ribbon(w, c, size.Y, "USE A PHOTO", LobbyKit.Sky, 220f);
        // The drop zone: a dashed frame round a picture sign.
        var zone = UiKit.Node(w, "DropZone", c, new Vector2(0, 42), new Vector2(220, 150));
        UiKit.Panel(w, "Fill", zone.transform, Vector2.Zero, new Vector2(220, 150), LobbyKit.Sky.WithAlpha(0.1f), 16f);
        for (int i = 0; i < 11; i++)
        {
            float x = -100 + i * 20f;
            UiKit.Panel(w, "DashTop" + i, zone.transform, new Vector2(x, 74), new Vector2(11, 3), LobbyKit.Sky, 1.5f);
            UiKit.Panel(w, "DashBottom" + i, zone.transform, new Vector2(x, -74), new Vector2(11, 3), LobbyKit.Sky, 1.5f);
        }
        for (int i = 0; i < 7; i++)
        {
            float y = -60 + i * 20f;
            UiKit.Panel(w, "DashLeft" + i, zone.transform, new Vector2(-109, y), new Vector2(3, 11), LobbyKit.Sky, 1.5f);
            UiKit.Panel(w, "DashRight" + i, zone.transform, new Vector2(109, y), new Vector2(3, 11), LobbyKit.Sky, 1.5f);
        }
        var frame = UiKit.Panel(w, "Photo", zone.transform, new Vector2(0, 14), new Vector2(78, 60), Color.White, 8f);
        UiKit.Panel(w, "Sky", frame.transform, new Vector2(0, 4), new Vector2(68, 42), Color.Hex("#8EC5FF"), 5f);
        UiKit.Panel(w, "Sun", frame.transform, new Vector2(18, 14), new Vector2(14, 14), UiKit.Gold, 7f);
        UiKit.Panel(w, "Hill", frame.transform, new Vector2(-10, -8), new Vector2(52, 20), UiKit.Good, 10f);
        LobbyKit.Body(w, "Hint", zone.transform, new Vector2(0, -44), new Vector2(200, 36), "Drop a PNG or JPEG picture here", 14f);
        LobbyKit.Body(w, "Message", c, new Vector2(0, -66), new Vector2(260, 40),
            "Drag a picture from your files onto this window. It is cut to a circle and a copy is kept with your save.", 12f).color = UiKit.Ink.WithAlpha(0.7f);
        var prompt = root.AddComponent<PhotoDropPrompt>();
        var cancel = UiKit.Button(w, CancelName, c, new Vector2(0, -size.Y * 0.5f + 36f), new Vector2(150, 44), "CANCEL", Color.Hex("#6B7390"), () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            w.Destroy(root);
        }, 16f);
        dialog.WayOut(cancel).Finish().Show(true);
        w.Log.Info("photo: waiting for a picture dropped onto the window");
    }

    public override void Update()
    {
        if (world.Service<DroppedFiles>() is not { } drops || !drops.TryTake(out var path)) return;
        drops.Clear();
        Destroy(gameObject);
        AndroidNativeAccessor.Inst?.OnPhotoPick(path);
    }
}

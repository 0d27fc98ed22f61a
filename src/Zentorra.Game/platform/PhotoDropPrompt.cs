using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The desktop's picture picker: a card with a button that opens the desktop's own file chooser (where there is
/// one) and a drop zone for a picture file dragged onto the window. The file chosen or the first one dropped goes
/// back to the game as the picked photo, as a phone's gallery would answer, through the same picture check.
/// </summary>
// The chooser's cancellation lives as long as the card: OnDestroy cancels it, and a chooser task still running
// may hold its token, so it is left to the collector rather than disposed under that task.
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Cancelled in OnDestroy; a running chooser may still hold the token.")]
public sealed class PhotoDropPrompt : Component
{
    public const string RootName = "PhotoDropPrompt", CancelName = "PhotoDropCancel", ChooseName = "PhotoChooseFile";
    public const string NoChooser = "No file chooser was found on this desktop: drag a picture onto the window instead.";

    Task<string?>? choosing;
    readonly CancellationTokenSource stop = new();
    Text? message;
    Button? choose;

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
        var chooser = w.Service<IFileChooser>();
        var text = LobbyKit.Body(w, "Message", c, new Vector2(0, -58), new Vector2(260, 40), chooser is null ? NoChooser
            : "Choose a picture from your files, or drag one onto this window. It is cut to a circle and a copy is kept with your save.", 12f);
        text.color = UiKit.Ink.WithAlpha(0.7f);
        var prompt = root.AddComponent<PhotoDropPrompt>();
        prompt.message = text;
        float buttonsY = -size.Y * 0.5f + 36f;
        if (chooser != null)
            prompt.choose = UiKit.Button(w, ChooseName, c, new Vector2(-72, buttonsY), new Vector2(136, 44), "CHOOSE FILE", LobbyKit.Sky, () => prompt.Choose(chooser), 15f);
        var cancel = UiKit.Button(w, CancelName, c, new Vector2(chooser is null ? 0 : 72, buttonsY), new Vector2(chooser is null ? 150 : 120, 44), "CANCEL", Color.Hex("#6B7390"), () =>
        {
            SoundManager.Inst?.PlaySFX(0);
            w.Destroy(root);
        }, 16f);
        dialog.WayOut(cancel);
        if (prompt.choose != null) dialog.Safe(prompt.choose);
        dialog.Finish().Show(true);
        w.Log.Info(chooser is null ? "photo: no file chooser; waiting for a picture dropped onto the window"
            : $"photo: waiting for a picture dropped onto the window or chosen with {chooser.Name}");
    }

    /// <summary>Opens the desktop's chooser on another thread; the frame goes on while the player looks.</summary>
    void Choose(IFileChooser chooser)
    {
        SoundManager.Inst?.PlaySFX(0);
        if (choosing is { IsCompleted: false }) return;
        world.Log.Info($"photo: opening {chooser.Name}");
        choosing = Task.Run(() => chooser.PickPicture("Choose a photo for your profile", stop.Token));
        if (choose != null) choose.interactable = false;
        if (message != null) message.text = "The file chooser is open. Choose a PNG or JPEG picture there.";
    }

    public override void Update()
    {
        if (choosing is { IsCompleted: true } done)
        {
            choosing = null;
            if (choose != null) choose.interactable = true;
            if (done.IsCompletedSuccessfully && done.Result is { } chosen)
            {
                Picked(chosen);
                return;
            }
            var why = done.Exception?.GetBaseException().Message;
            if (why != null) world.Log.Warn($"photo: the file chooser failed ({why})");
            if (message != null) message.text = why is null ? "Nothing was chosen. Choose again, or drag a picture onto this window."
                : "The file chooser could not open. Drag a picture onto this window instead.";
        }
        if (world.Service<DroppedFiles>() is not { } drops || !drops.TryTake(out var path)) return;
        Picked(path);
    }

    void Picked(string path)
    {
        world.Service<DroppedFiles>()?.Clear();
        Destroy(gameObject);
        AndroidNativeAccessor.Inst?.OnPhotoPick(path);
    }

    // A chooser still open when the card goes (the game closing) is told to stop.
    public override void OnDestroy() => stop.Cancel();
}

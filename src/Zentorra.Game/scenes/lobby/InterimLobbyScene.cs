using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// A simple lobby until the full one exists: it says so, and offers the next career level and the training.
/// </summary>
public static class InterimLobbyScene
{
    public static void Build(World w)
    {
        PersistentSystems.Ensure(w);
        w.Environment = new SceneEnvironment { background = Color.Hex("#1B2A4A") };
        var lobby = w.CreateObject("Lobby").AddComponent<Level>();
        var canvasObj = w.CreateUI("Canvas");
        canvasObj.AddComponent<Canvas>().FitScreen();
        var c = canvasObj.transform;
        float top = w.Screen.CanvasHeight * 0.5f;
        var bg = UiKit.Panel(w, "Backdrop", c, Vector2.Zero, new Vector2(360, top * 2), Color.Hex("#1F3C88"), 0f);
        UiKit.Panel(w, "Glow", bg.transform, new Vector2(0, 120), new Vector2(360, 360), Color.Hex("#3F6FD855"), 180f);
        UiKit.Label(w, "Title", c, new Vector2(0, top - 120), new Vector2(320, 70), "ZENTORRA", 52f, UiKit.Gold, Text.Align.Center, true, 4f);
        UiKit.Label(w, "Subtitle", c, new Vector2(0, top - 170), new Vector2(320, 30), "ARCHERY", 20f, UiKit.Cream, Text.Align.Center, true, 2f);
        var note = UiKit.Label(w, "Note", c, new Vector2(0, 60), new Vector2(300, 60),
            "The full lobby with its level map, profile and coins is on its way. Until then, pick up where you left off:", 14f, UiKit.Cream, Text.Align.Center, false);
        note.wrap = true;
        var next = UiKit.Button(w, "ContinueCareer", c, new Vector2(0, -30), new Vector2(240, 56), "PLAY LEVEL 1", UiKit.Good, () => { }, 20f);
        // The text is found by the child name "Label", so this depends on how UiKit.Button names
        // its parts.
        var label = next.gameObject.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        next.onClick.Clear();
        // The level is looked up on each tap rather than when the scene is built, so it follows
        // the current progress.
        next.onClick.Add(() => Start(w, CareerStart.HighestUnlocked(GS.Inst!)));
        UiKit.Button(w, "Training", c, new Vector2(0, -100), new Vector2(240, 50), "TRAINING", UiKit.Accent, () => Start(w, 0), 18f);
        w.CreateObject("LobbyLabel").AddComponent<InterimLobbyLabel>().label = label;
        _ = lobby;
    }

    /// <summary>
    /// Level 0 stands for the training; the career button passes the highest unlocked level.
    /// Prepare has to come before Load, so that the new scene finds its level already chosen.
    /// </summary>
    static void Start(World w, int level)
    {
        SoundManager.Inst?.PlaySFX(0);
        CareerStart.Prepare(GS.Inst!, level);
        w.Scenes.Load(SceneNames.StartLevelOffline);
    }
}

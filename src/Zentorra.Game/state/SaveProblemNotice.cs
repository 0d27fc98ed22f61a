using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved right now (a full disk, a file held elsewhere).
/// It lives on the survivor object, so it shows over the lobby and over play alike, and lets every touch through.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string Message = "Progress can't be saved right now. The game keeps it and tries again.";
    public const string LockLostMessage = "This game stopped saving: its data folder was replaced while it ran. Close it and start again.";
    public const float ShowSeconds = 6f;

    public static SaveProblemNotice? Inst;

    public GameObject? toast;
    public Text? label;
    double hideAt = -1;

    /// <summary>True once the notice has been shown in this run.</summary>
    public bool Shown { get; private set; }

    public override void Awake()
    {
        Inst = this;
        world.Settings.SavingFailed += OnSavingFailed;
    }

    // Saving may have failed before this notice existed (on the first scene's first frame).
    public override void Start()
    {
        if (world.Settings.SavesFailing) OnSavingFailed(true);
    }

    public override void OnDestroy() => world.Settings.SavingFailed -= OnSavingFailed;

    void OnSavingFailed(bool failing)
    {
        bool stopped = world.Settings.StopReason != null;
        if (stopped && label != null && label.text != LockLostMessage)
        {
            // Saving is over for this run: said again even after an earlier notice, and left up.
            label.text = LockLostMessage;
            Shown = false;
        }
        if (failing && !Shown && toast != null)
        {
            Shown = true;
            toast.transform.localScale = Vector3.One;
            hideAt = stopped ? -1 : world.Time.unscaledTimeAsDouble + ShowSeconds;
        }
        else if (!failing) Hide();
    }

    public override void Update()
    {
        if (hideAt >= 0 && world.Time.unscaledTimeAsDouble >= hideAt) Hide();
    }

    void Hide()
    {
        hideAt = -1;
        if (toast != null) toast.transform.localScale = new Vector3(0, 0, 1);
    }

    /// <summary>A thin canvas above every scene's, holding the hidden toast near the top of the screen.</summary>
    public static void Build(World w, Transform parent)
    {
        var canvasObj = w.CreateUI("SaveNoticeCanvas", parent);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.sortingOrder = 900;
        canvas.FitScreen();
        float y = w.Screen.CanvasHeight * 0.5f - 150f;
        var toast = UiKit.Panel(w, "SaveProblem", canvasObj.transform, new Vector2(0, y), new Vector2(320, 64), UiKit.Ink.WithAlpha(0.94f), 18f);
        UiKit.Panel(w, "Stripe", toast.transform, new Vector2(-154, 0), new Vector2(8, 48), UiKit.Bad, 4f);
        var label = UiKit.Label(w, "Message", toast.transform, new Vector2(6, 0), new Vector2(290, 56), Message, 14f, Color.White, Text.Align.Center, true);
        label.wrap = true;
        UiKit.Hidden(toast.gameObject);
        var notice = canvasObj.AddComponent<SaveProblemNotice>();
        notice.toast = toast.gameObject;
        notice.label = label;
    }
}

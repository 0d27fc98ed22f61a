using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>
/// The feedback form: an e-mail address and a description, both checked; a sent message is saved in the outbox and
/// the form says thank you. Opened by the rate-us prompt, the settings panel, or the screen switch of its name.
/// </summary>
public sealed class FeedbackScreen : Component
{
    public static FeedbackScreen? Inst;

    public const string InvalidEmail = "Invalid Email Id !!", NoDescription = "Enter some description !!";
    public const string Thanks = "Thank you! Your feedback is saved.";

    public GameObject? Feedback, FeedbackBG;
    public InputField? EmailIDTxt, DescriptionTxt;
    public Button? sendBtn;
    public Text? AlertMsg;
    RectTransform? panel;
    bool listening;

    public override void Awake()
    {
        Inst = this;
        panel = transform as RectTransform;
        if (AlertMsg != null) AlertMsg.text = "";
    }

    public override void Start() => ArcheryEventManager.OnOpenUIScreen += OnScreen;

    public override void OnDestroy() => ArcheryEventManager.OnOpenUIScreen -= OnScreen;

    void OnScreen(string screen)
    {
        if (screen == gameObject.name)
        {
            Prepare();
            return;
        }
        if (panel != null) panel.localScale = System.Numerics.Vector3.Zero;
        Alert("", false);
        if (DescriptionTxt != null) DescriptionTxt.text = "";
        if (EmailIDTxt != null) EmailIDTxt.text = "";
    }

    /// <summary>Shows the form ready to fill: the saved address (if any) locked in, send disabled until both are filled.</summary>
    void Prepare()
    {
        if (panel != null) panel.localScale = System.Numerics.Vector3.One;
        var email = world.Settings.GetString(SettingsKeys.Email);
        if (!listening)
        {
            // Added once: the result would be the same, but the listener lists need not grow with each opening.
            EmailIDTxt?.onValueChanged.Add(_ => OnUpdate());
            DescriptionTxt?.onValueChanged.Add(_ => OnUpdate());
            listening = true;
        }
        if (!string.IsNullOrEmpty(email) && EmailIDTxt != null)
        {
            EmailIDTxt.text = email;
            EmailIDTxt.readOnly = true;
        }
        if (sendBtn != null) sendBtn.interactable = false;
        OnUpdate();
    }

    /// <summary>Opens the form; also prepares it, since the screen switch may have hidden its panel since.</summary>
    public void OpenFeedbackBox()
    {
        Prepare();
        Feedback.Show(true);
        if (FeedbackBG != null) world.Tweens.ScaleXY(FeedbackBG.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
    }

    public void OnClickClosebtnOffedaback()
    {
        SoundManager.Inst?.PlaySFX(0);
        EmailIDTxt?.Deactivate();
        DescriptionTxt?.Deactivate();
        Feedback.Show(false);
        if (FeedbackBG != null) world.Tweens.ScaleXY(FeedbackBG.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
    }

    public void OnUpdate()
    {
        Alert("", false);
        bool filled = (DescriptionTxt?.text.Length ?? 0) >= 2 && (EmailIDTxt?.text.Length ?? 0) >= 2;
        if (sendBtn != null) sendBtn.interactable = filled;
        if (sendBtn?.GetComponent<Image>() is { } face) face.color = filled ? UiKit.Good : Color.Hex("#A9B0C2");
    }

    public void OnSendButtonClick()
    {
        if (sendBtn is { interactable: false }) return;
        SoundManager.Inst?.PlaySFX(0);
        var email = EmailIDTxt?.text ?? "";
        if (!EmailPattern.IsValid(email))
        {
            Alert(InvalidEmail, false);
            return;
        }
        Alert("", false);
        var text = (DescriptionTxt?.text ?? "").Replace("\t", "#@#").Replace("\n", "#@#").Replace("\r", "#@#");
        if (text.Trim(' ').Length <= 1)
        {
            Alert(NoDescription, false);
            return;
        }
        if (!FeedbackOutbox.Save(world, email, text, out var problem))
        {
            Alert("Not saved: " + problem, false);
            return;
        }
        if (DescriptionTxt != null) DescriptionTxt.text = "";
        world.Service<GameEvents>()?.Other("feedback", "saved");
        Alert(Thanks, true);
    }

    void Alert(string message, bool good)
    {
        if (AlertMsg is null) return;
        AlertMsg.text = message;
        AlertMsg.color = good ? UiKit.Good : UiKit.Bad;
    }
}

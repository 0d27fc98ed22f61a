using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>
/// The update notice. With the flag set a new version is offered and may be put off (LATER shown); with it clear the
/// update is mandatory and there is no later button.
/// </summary>
public sealed class VersionUpdate : Component
{
    public static VersionUpdate? Inst;

    public GameObject? Popup;
    public RectTransform? laterBtn, UpdateBtn;
    public Text? Title, Msg;
    bool mandatory;

    public override void Awake() => Inst = this;

    public void Show(bool flag)
    {
        mandatory = !flag;
        // A mandatory update has no way out of its own: the back key asks whether to leave the game instead.
        if (GetComponent<Dialog>() is { } dialog)
        {
            dialog.mandatory = mandatory;
            dialog.wayOut = mandatory ? null : laterBtn?.gameObject.GetComponent<Button>();
            dialog.safeChoice = mandatory ? UpdateBtn?.gameObject.GetComponent<Button>() : dialog.wayOut;
        }
        if (flag)
        {
            Set("New Version Available", "New version with exciting features is available. Download Now!");
            laterBtn?.gameObject.Show(true);
            if (UpdateBtn != null) UpdateBtn.anchoredPosition = new Vector2(70, -70);
        }
        else
        {
            Set("Mandatory Version Update", "New version with exciting features is available, you must upgrade to play this game!");
            laterBtn?.gameObject.Show(false);
            if (UpdateBtn != null) UpdateBtn.anchoredPosition = new Vector2(0, -70);
        }
        transform.localScale = Vector3.One;
        world.Tweens.Value(gameObject, 0f, 1f, 0.5f, Scale, Ease.ExpoOut).SetRealTime();
        world.Service<GameEvents>()?.Other("version", mandatory ? "mandatory update" : "update available");
    }

    void Set(string title, string message)
    {
        if (Title != null) Title.text = title;
        if (Msg != null) Msg.text = message;
    }

    void Scale(float v)
    {
        if (Popup != null) Popup.transform.localScale = new Vector3(v, v, v);
    }

    public void Hide() => world.Tweens.Value(gameObject, 1f, 0f, 0.5f, Scale, Ease.BounceOut).SetRealTime().OnComplete(HideParent);

    public void HideParent() => transform.localScale = Vector3.Zero;

    /// <summary>LATER puts the offer off.</summary>
    public void OnLater()
    {
        SoundManager.Inst?.PlaySFX(0);
        Hide();
    }

    /// <summary>
    /// UPDATE: the desktop build has no store page to open, so the notice says where the new version comes from;
    /// a mandatory notice stays until the service message changes.
    /// </summary>
    public void OnUpdate()
    {
        SoundManager.Inst?.PlaySFX(0);
        world.Log.Info("version: update asked for");
        if (Msg != null) Msg.text = "Get the new version from the page you downloaded Zentorra from, then start it again.";
        if (!mandatory) Invoke(nameof(Hide), 2.5f);
    }
}

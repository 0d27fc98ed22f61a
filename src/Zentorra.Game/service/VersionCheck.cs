using System.Text.Json;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>The server's version message: a title and a text on a notice with an OK button.</summary>
public sealed class VersionCheck : Component
{
    public static VersionCheck? Inst;

    public GameObject? MainPopup, BG;
    public Text? TitleText, MainText;
    public string title = "", description = "";

    public override void Awake() => Inst = this;

    /// <summary>Takes "title" and "description" of a JSON object; quotes round them are stripped.</summary>
    public void SetversionData(string data)
    {
        try
        {
            using var doc = JsonDocument.Parse(data);
            // Both properties are read before the overload runs, so a message lacking either one
            // is logged and leaves the shown texts untouched.
            SetversionData(doc.RootElement.GetProperty("title").ToString(), doc.RootElement.GetProperty("description").ToString());
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            world.Log.Warn("version: message ignored (" + ex.Message + ")");
        }
    }

    public void SetversionData(string newTitle, string newDescription)
    {
        Prepare(newTitle, newDescription);
        MainPopup.Show(true);
        if (BG != null) world.Tweens.ScaleXY(BG.transform, 1f, 1f, 0.5f, Ease.ExpoOut);
    }

    /// <summary>Takes the message's texts without showing it yet (it waits for the update offer it came with).</summary>
    public void Prepare(string newTitle, string newDescription)
    {
        var trim = GS.Inst?.trim_char_arry ?? BasicStuff.trim_char_arry;
        title = newTitle.Trim(trim);
        description = newDescription.Trim(trim);
        if (TitleText != null) TitleText.text = title;
        if (MainText != null) MainText.text = description;
    }

    public void OnCLickOkBtn()
    {
        SoundManager.Inst?.PlaySFX(0);
        MainPopup.Show(false);
        if (BG != null) world.Tweens.ScaleXY(BG.transform, 0f, 0f, 0.5f, Ease.ExpoOut);
    }
}

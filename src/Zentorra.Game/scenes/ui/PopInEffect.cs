using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Scenes.Ui;

/// <summary>Gives a pop-up that is shown at once (scale 0 to 1) a springy entrance on its content.</summary>
public sealed class PopInEffect : Component
{
    public Transform? content;
    public float from = 0.25f;
    public float seconds = 0.45f;
    public int ease = Ease.ElasticOut;
    bool wasShown;

    public override void LateUpdate()
    {
        bool shown = transform.localScale.X > 0.01f;
        if (shown && !wasShown && content != null)
        {
            content.localScale = new Vector3(from, from, 1f);
            world.Tweens.ScaleXY(content, 1f, 1f, seconds, ease);
        }
        wasShown = shown;
    }
}

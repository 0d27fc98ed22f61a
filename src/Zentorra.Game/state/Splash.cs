using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>The boot sequence: the icon swells, then fades while the logo grows out of the screen; then the lobby loads. Real time throughout.</summary>
public sealed class Splash : Component
{
    public Transform? LogoIcon;
    public Image? ImgLogoIcon;
    public Transform? Logo;
    public Image? ImgLogo;

    public override void Start() => StartCoroutine(Sequence());

    IEnumerator Sequence()
    {
        if (LogoIcon != null) world.Tweens.ScaleXY(LogoIcon, 1.2f, 1.2f, 1.5f, Ease.ExpoOut).SetRealTime();
        yield return new WaitForSecondsRealtime(2f);
        Fade(ImgLogoIcon, 0.3f);
        if (Logo != null) world.Tweens.ScaleXY(Logo, 3f, 3f, 2f, Ease.ExpoOut).SetRealTime();
        Fade(ImgLogo, 0.4f);
        yield return new WaitForSecondsRealtime(0.375f);
        world.Scenes.Load(SceneNames.Dashboard);
    }

    void Fade(Image? img, float seconds)
    {
        if (img is null) return;
        float from = img.color.a;
        world.Tweens.Value(img.gameObject, from, 0f, seconds, a => img.color = img.color.WithAlpha(a)).SetRealTime();
    }
}

using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Lobby;

namespace Zentorra.Game.State;

/// <summary>
/// The lobby's loading cover: three messages over 3 s, after which the lobby's full entrance starts,
/// and a ring that fills at 13 % a second with its percentage.
/// </summary>
public sealed class LodingScreen : Component
{
    public static LodingScreen? Inst;

    public const string First = "Please Wait...", Second = "Good Things Takes Time....", Third = "Archery Takes Time....";
    /// <summary>Share of the ring filled per second.</summary>
    public const float FillPerSecond = 13f / 100f;

    public Text? LodingMessage;
    public Image? Filledimg1;
    public Text? WaitTime;
    Routine? progress;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        StartCoroutine(Messages());
        progress = StartCoroutine(RadialProgress());
    }

    IEnumerator Messages()
    {
        Show(First);
        yield return new WaitForSeconds(1.5f);
        Show(Second);
        yield return new WaitForSeconds(1.5f);
        Show(Third);
        if (Level.Inst is { } lobby && lobby.gameObject.IsAlive) lobby.StartCoroutine(lobby.Deshboard_Anim());
    }

    void Show(string message)
    {
        if (LodingMessage != null) LodingMessage.text = message;
    }

    IEnumerator RadialProgress()
    {
        float f = 0f;
        Apply(f);
        while (true)
        {
            yield return null;
            f += Time.deltaTime * FillPerSecond;
            Apply(f);
            if (f > 1f) yield break;
        }
    }

    void Apply(float f)
    {
        float shown = Math.Min(1f, f);
        if (Filledimg1 != null) Filledimg1.fillAmount = shown;
        int percent = (int)MathF.Round(shown * 100f, MidpointRounding.AwayFromZero);
        // A new label only when the figure changes.
        if (WaitTime != null && percent != shownPercent) WaitTime.text = PercentLabels[percent];
        shownPercent = percent;
    }

    int shownPercent = -1;

    // Made once: the figure changes nearly every frame while the cover fills.
    static readonly string[] PercentLabels = Enumerable.Range(0, 101).Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%").ToArray();

    public void StopTimer() => progress?.Stop();
}

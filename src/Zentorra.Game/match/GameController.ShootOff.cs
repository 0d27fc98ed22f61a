using System.Collections;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// How the match tells a tied third set and its shoot-off: the set pop-up announces it, the set bar shows it while it
/// runs, and the set screen says how the match was decided when the cups alone would not tell.
/// </summary>
public sealed partial class GameController
{
    public const string SetNoteText = "Best of three sets";
    public const string ShootOffText = "SHOOT-OFF: one arrow, closest to the centre";
    public const string CupRuleText = "A set won earns a cup. More cups wins the match; equal cups lose it.";
    /// <summary>How long the shoot-off announcement stays up, as long as a set pop-up does.</summary>
    public const float ShootOffNoticeSeconds = 2f;

    public Text? SetNote;
    public GameObject? ShootOffPill;
    /// <summary>The third set's totals when it tied; the shoot-off's arrows are what is added to them.</summary>
    (int player, int robot)? shootOffFrom;
    (int player, int robot)? shootOffArrows;

    void AnnounceShootOff()
    {
        shootOffFrom = (total, total1);
        if (SetNote != null) SetNote.text = ShootOffText;
        ShootOffPill?.SetActive(true);
        StartCoroutine(CloseShootOffNotice());
    }

    IEnumerator CloseShootOffNotice()
    {
        yield return new WaitForSeconds(ShootOffNoticeSeconds);
        PlayTimPop.Inst?.SetPopClos();
    }

    void ShootOffDecided(int player, int robot)
    {
        shootOffArrows = (player, robot);
        if (player != robot) ShootOffPill?.SetActive(false);
        if (SetNote != null) SetNote.text = player == robot ? ShootOffText : $"Shoot-off: {player} against {robot}";
    }

    /// <summary>The set screen's closing line: why the match went the way it did, in the player's words.</summary>
    public string MatchVerdict(string rival)
    {
        if (shootOffArrows is { } arrows && arrows.player != arrows.robot)
        {
            return arrows.player > arrows.robot
                ? $"Shoot-off: your arrow scored {arrows.player}, {rival}'s {arrows.robot}, so set 3 and its cup are yours."
                : $"Shoot-off: {rival}'s arrow scored {arrows.robot}, yours {arrows.player}, so set 3 and its cup go to {rival}.";
        }
        if (U_Win_Counter == Opp_Win_Counter)
            return $"{U_Win_Counter} set{(U_Win_Counter == 1 ? "" : "s")} each: a tied set counts for no one, and equal cups lose the match.";
        return CupRuleText;
    }
}

using Zentorra.Game.Service;
using Zentorra.Game.State;

namespace Zentorra.Game.InPlay;

public sealed partial class PlayTimPop
{
    /// <summary>Shows or hides the maintenance notice box, but only while its countdown runs.</summary>
    public void ShowMaintanenceAlert(bool show)
    {
        if (TimerController.Inst is { isRunningMMN: true }) MMNTimerBox.Show(show);
    }

    /// <summary>The maintenance notice ran out: the match is left through the pause menu's exit.</summary>
    public void LeaveForMaintenance() => PauseYes_Online();
}

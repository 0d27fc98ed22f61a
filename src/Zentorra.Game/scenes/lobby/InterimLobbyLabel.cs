using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>Shows the next career level on the interim lobby's play button.</summary>
public sealed class InterimLobbyLabel : Component
{
    public Text? label;

    public override void Start()
    {
        var gs = GS.Inst!;
        gs.LoadLevelMap();
        if (label != null) label.text = "PLAY LEVEL " + CareerStart.HighestUnlocked(gs);
    }
}

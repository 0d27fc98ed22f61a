using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.InPlay;

public sealed partial class PlayTimPop
{
    /// <summary>A friendly match's way to go again: the same two players, nothing to stake, straight back to the range.</summary>
    bool FriendlyRematch()
    {
        if (GameController.Inst?.Shot.Opponent is PeerOpponent peer)
        {
            peer.Net.WantAgain();
            return true;
        }
        if (GameController.Inst?.Shot.Opponent.Kind != OpponentKind.SameScreen || Level.Inst is not { } lobby) return false;
        if (betting) return true;
        betting = true;
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.ClearRangeForRematch();
        lobby.openmultiplay = true;
        world.Scenes.Load(SceneNames.StartLevelOffline);
        return true;
    }
}

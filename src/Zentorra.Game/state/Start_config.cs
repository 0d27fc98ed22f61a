using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>The start screen: a connection check with its no-network pop-up, and the way on to the lobby.</summary>
public sealed class Start_config : Component
{
    public Image? preloader;
    public GameObject? Net_pop;
    public Transform? net_pop_inner;

    public void Check_Internet()
    {
        SoundManager.Inst?.PlaySFX(0);
        var gs = GS.Inst!;
        if (NetworkCheck.IsInternetConnection(world))
        {
            gs.All_Pop_Motion_Close(Net_pop);
            if (net_pop_inner != null) net_pop_inner.localScale = System.Numerics.Vector3.Zero;
        }
        else
        {
            if (net_pop_inner != null) net_pop_inner.localScale = System.Numerics.Vector3.One;
            gs.All_Pop_Motion(Net_pop);
        }
    }

    /// <summary>The no-network pop-up's own close button.</summary>
    public void CloseNetPop()
    {
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.All_Pop_Motion_Close(Net_pop);
    }

    public void DeshboadWait()
    {
        SoundManager.Inst?.PlaySFX(0);
        GS.Inst!.Ar_Anim = true;
        world.Scenes.Load(SceneNames.Dashboard);
    }
}

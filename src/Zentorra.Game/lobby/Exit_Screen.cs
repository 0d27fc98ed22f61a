/*
 * Confirms quitting from the lobby: a back press shows the component's own object, Exit_Yes saves
 * and quits, and Exit_No hides it again.
 */
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

/// <summary>The quit confirmation behind the back key; its own object is the panel.</summary>
public sealed class Exit_Screen : Component
{
    public static Exit_Screen? Inst;

    public override void Start() => Inst = this;

    public override void Update()
    {
        if (world.Input.BackPressed) gameObject.Show(true);
    }

    public void Exit_Yes()
    {
        SoundManager.Inst?.PlaySFX(0);
        // Flushed before Quit, so saving pending settings does not depend on the shutdown.
        world.Settings.Flush();
        world.Log.Info("exit: the player quit from the lobby");
        world.Quit();
    }

    public void Exit_No()
    {
        SoundManager.Inst?.PlaySFX(0);
        gameObject.Show(false);
    }
}

using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting;

/// <summary>Brings the main view back after an arrow has landed.</summary>
public sealed class CheckoutCamera : Component
{
    public static CheckoutCamera? Inst;

    public override void Awake() => Inst = this;

    public void OnCheckOut() => Invoke(nameof(StopLoockAT), 2f);

    public void StopLoockAT()
    {
        ArcheryEventManager.SetCamera(CamTag.CAMMAIN);
        GameController.Inst?.Target_anim_Start();
    }
}

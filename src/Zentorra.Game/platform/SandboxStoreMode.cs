namespace Zentorra.Game.Platform;

/// <summary>How the sandbox store answers a confirmed purchase, so the failure paths can be seen and tested.</summary>
public enum SandboxStoreMode
{
    Succeed,
    /// <summary>The payment is declined.</summary>
    Fail,
    /// <summary>The store reports the purchase cancelled, as when the player backs out of the payment step.</summary>
    Cancel,
}

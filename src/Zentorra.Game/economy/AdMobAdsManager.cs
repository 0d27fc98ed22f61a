using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Economy;

/// <summary>A full-screen advert for a control that asks for one; nothing without a connection.</summary>
public sealed class AdMobAdsManager : Component
{
    public static AdMobAdsManager? Inst;

    public override void Awake() => Inst = this;

    public void ShowFullScreenAd()
    {
        if (NetworkCheck.IsInternetConnection(world)) QuelmoFirebase.Inst?.LoadInterstial("control");
    }
}

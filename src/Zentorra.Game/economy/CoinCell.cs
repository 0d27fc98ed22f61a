using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.State;

namespace Zentorra.Game.Economy;

/// <summary>One coin pack of the store: its coins and price, and the buy button.</summary>
public sealed class CoinCell : Component
{
    public int Id, Index;
    public Text? Price, Coins;
    public GameObject? CoinImage, PriceText, BuyImage;
    public string _packid = "";

    /// <summary>The buy button: the cell's place in the list is the pack bought, and is saved while the purchase is under way.</summary>
    public void BtnAction()
    {
        if (!NetworkCheck.IsInternetConnection(world))
        {
            SoundManager.Inst?.PlaySFX(0);
            Level.Inst?.ShowNoNetwork();
            return;
        }
        SoundManager.Inst?.PlaySFX(2);
        var parent = transform.Parent;
        int p = parent is null ? Index : parent.Children.ToList().IndexOf(transform);
        world.Settings.SetInt(SettingsKeys.c_purchase, p);
        Index = p;
        CoinScreen.Inst?.OnPurchaseItem(0, p, _packid);
    }
}

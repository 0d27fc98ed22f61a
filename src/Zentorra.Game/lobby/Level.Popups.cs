using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Profile;
using Zentorra.Game.Service;
using Zentorra.Game.State;

namespace Zentorra.Game.Lobby;

public sealed partial class Level
{
    public void OpenCoinStore()
    {
        GS.Inst!.IsCanTouch = true;
        CoinStore_D.Show(true);
        Open(CoinStore);
        coinValue = CoinWallet.Touch(world);
    }

    public void CloseCoinStore()
    {
        Click();
        Close(CoinStore);
        CoinStore_D.Show(false);
    }

    /// <summary>STORE on a not-enough-coins notice: the notice goes, so the store opens in sight rather than under it.</summary>
    public void BuyCoinS()
    {
        Click();
        Close_Buy_pop();
        coinEnf.Show(false);
        CoinStore_D.Show(true);
        Open(CoinStore);
    }

    public void Close_Buy_pop()
    {
        Click();
        Close(less_coin_pop);
        less_coin_pop_D.Show(false);
    }

    /// <summary>The no-connection notice.</summary>
    public void ShowNoNetwork() => ShowPair(NoNetwork, NoNetworkBG, 1f);

    /// <summary>The coins-added notice after a purchase.</summary>
    public void ShowChipsUpdate()
    {
        ChipsUpdate.Show(true);
        Grow(ChipsUpdateBG, 1f);
    }

    public void BuyCoinAvatar()
    {
        Click();
        if (!NetworkCheck.IsInternetConnection(world))
        {
            ShowPair(NoNetwork, NoNetworkBG, 1f);
            return;
        }
        Close_Buy_Avtar();
        CoinStore_D.Show(true);
        Open(CoinStore);
    }

    public void Close_Buy_Avtar()
    {
        Close(BuyBGAvatar);
        MainAvatar.Show(false);
        AvatarScreen.Inst?.CloseAvtarScreen.Show(false);
        Close(EditProfile);
        EditProfile_D.Show(false);
    }

    public void OpenAvtarStore()
    {
        if (Avtar_content != null) Avtar_content.anchoredPosition = Vector2.Zero;
        Click();
        AvtarStore_D.Show(true);
        // From closed, so it pops in however it was left.
        AvtarStore.Show(false);
        Open(AvtarStore);
    }

    public void CloseAvtarStore()
    {
        if (Avtar_content != null) Avtar_content.anchoredPosition = Vector2.Zero;
        Click();
        Close(AvtarStore);
        AvtarStore_D.Show(false);
    }

    public void Avtar_Success_Buy_msg() => AvatarMessage(Avtar_Buy_Succsess);

    public void Avtar_Not_Buy_msg() => AvatarMessage(Avtar_Not_Buy);

    void AvatarMessage(string message) => Toast(message, 1f);

    /// <summary>A one-line message at the top of the lobby that goes by itself (the avatar notice's strip).</summary>
    public void Toast(string message, float seconds)
    {
        if (Avtar_msg != null) Avtar_msg.text = message;
        CancelInvoke(nameof(CloseAvatarMessage));
        Open(Avtar_Buy);
        Invoke(nameof(CloseAvatarMessage), seconds);
    }

    void CloseAvatarMessage() => Close(Avtar_Buy);

    public void CloseDailyBonusScreen()
    {
        Click();
        DailyBonus_D.Show(false);
        Close(DailyBonus);
    }

    /// <summary>A claim that pays nothing must not leave the card over the lobby: it closes and the player is told why.</summary>
    public void RefuseDailyBonus(string why)
    {
        CloseDailyBonusScreen();
        Toast(why, 3f);
    }

    public void NetworkPopup()
    {
        Click();
        NetworkPop_D.Show(false);
    }

    public void onCloseNetworkPopUp()
    {
        Click();
        HidePair(NoNetwork, NoNetworkBG, 1f);
    }

    public void onCloseUpdateChipsPopUp()
    {
        Click();
        HidePair(ChipsUpdate, ChipsUpdateBG, 1f);
    }

    public void OpenTimeOutPopUp() => ShowPair(TimeoutPopup, TimeoutPopupBG, 1f);

    public void OnClickOkBtnTimeOutPopup() => HidePair(TimeoutPopup, TimeoutPopupBG, 1f);

    public void onClickVideobtn()
    {
        GS.Inst!.IsCanTouch = true;
        OprnVideoPopup();
    }

    /// <summary>The free-coins offer; without a connection the player is told why nothing opens.</summary>
    public void OprnVideoPopup()
    {
        Click();
        if (!NetworkCheck.IsInternetConnection(world))
        {
            ShowPair(NoNetwork, NoNetworkBG, 1f);
            return;
        }
        ShowPair(VideoPopup, VideoBGPopup, 1f);
    }

    public void ShowVidooOnclickPopupShowBtn()
    {
        Click();
        VideoPopup.Show(false);
        Shrink(VideoBGPopup, 1f);
        if (RewardedVideoAds.Inst is { } videos) videos.ShowRewardedVideoAd();
        else videoLoad();
    }

    public void CloseVideoOnclickPopupCloseBtn()
    {
        Click();
        HidePair(VideoPopup, VideoBGPopup, 1f);
    }

    /// <summary>No video is ready.</summary>
    public void videoLoad() => ShowPair(Video, VideoBG, 1f);

    public void videoClose()
    {
        Click();
        HidePair(Video, VideoBG, 1f);
    }

    /// <summary>A video paid out: the new balance everywhere, and the reward notice.</summary>
    public void OpenSuccesVideoPopup()
    {
        UIheader.Inst?.ShowBalance();
        UiProfile.Inst?.ShowBalance();
        ShowPair(VideoSuccess, VideoSuccessBG, 0.5f);
    }

    public void CloseSuccesVideoPopup()
    {
        Click();
        HidePair(VideoSuccess, VideoSuccessBG, 0.5f);
    }

    /// <summary>A notice with its own title and message: what sharing and the photo did.</summary>
    public void ShowInfo(string title, string message)
    {
        if (Info_title != null) Info_title.text = title;
        if (Info_msg != null) Info_msg.text = message;
        ShowPair(Info, InfoBG, 0.5f);
    }

    public void CloseInfo()
    {
        Click();
        HidePair(Info, InfoBG, 0.5f);
    }

    public void SherLink()
    {
        Click();
        GS.Inst!.IsCanTouch = true;
        OnShareClick();
    }

    public const string ShareText = "Zentorra! Let's play Zentorra! Show me your solid hitting skills. Dare to hit target, let's join me.";

    /// <summary>Shares the game through the share plug-in; on the desktop that saves a score card and copies the text.</summary>
    public void OnShareClick()
    {
        var text = ShareText + (GS.Inst!.ShareURL.Length > 0 ? "\n" + GS.Inst.ShareURL : "");
        if (AndroidNativeAccessor.Inst is { } native) native.ShowSharingPopups(text, 1);
        else world.Log.Info("share: no plug-in gateway in this scene");
    }

    public void sethomepopup() => GS.Inst!.IsCanTouch = true;

    /// <summary>Shows or hides the maintenance notice box, but only while its countdown runs.</summary>
    public void ShowMaintanenceAlert(bool val)
    {
        if (TimerController.Inst is { isRunningMMN: true }) MMNTimerBox.Show(val);
    }
}

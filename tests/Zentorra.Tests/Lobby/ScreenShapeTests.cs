using System.Numerics;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Lobby;

public class ScreenShapeTests
{
    public static TheoryData<int, int, bool, bool, bool> Screens => new()
    {
        // width, height, header moved, corner buttons moved, gameplay adjusted
        { 1080, 2160, true, true, true },
        { 2160, 1080, false, false, false },
        { 1080, 2184, true, false, false },
        { 720, 1440, false, true, false },
        { 1080, 1920, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void OnlyTheExactPhoneScreensGetTheirFixedPlacements(int width, int height, bool header, bool corners, bool gameplay)
    {
        using var g = LobbyRun.Start(LobbyRun.Regular, width: width, height: height);
        var lobby = LobbyRun.Lobby;
        float top = g.World.Screen.CanvasHeight * 0.5f;
        g.Step();
        var headerRect = lobby.Header!.rectTransform;
        Assert.Equal(header, headerRect.anchoredPosition != new Vector2(0, top - 44));
        var close = g.World.Find("LevelStageClose")!.rectTransform;
        Assert.Equal(corners, close.anchoredPosition != new Vector2(134, 178));
        if (width == 1080 && height == 2160)
        {
            Assert.Equal(new Vector2(0, 298), headerRect.anchoredPosition);
            Assert.Equal(new Vector2(344, 68), headerRect.sizeDelta);
            Assert.Equal(new Vector3(0, 298, 0), SetUIINDashboard.Inst!.VHeader);
        }

        // The bet table moves with the lobby's tall-phone case.
        var betCard = lobby.betBG!.rectTransform;
        Assert.Equal(header && corners, betCard.anchoredPosition != new Vector2(0, 6));

        using var play = new TestGame(level: 1, deviceWidth: width, deviceHeight: height);
        play.Step();
        var card = play.Gc.WinScreen_Off!.transform.Find("Card")!.gameObject.rectTransform;
        Assert.Equal(gameplay, card.anchoredPosition != new Vector2(0, 10));

    }
}

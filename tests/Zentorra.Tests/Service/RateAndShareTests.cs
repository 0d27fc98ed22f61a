/*
 * Claims a daily bonus in a simulated lobby, checks which prompt follows and when, and then what
 * rating and sharing leave in the settings, on the screen and on disk. ClaimDay seeds the streak,
 * taps today's cell and hands back the running game, which the caller disposes. The prompts come
 * on a delay, so the tests look once shortly before it ends and once after.
 */
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Service;

/// <summary>The prompts after a daily bonus: rate-us for a player with wins who has not rated, share after days 2 and 4; and what sharing leaves behind.</summary>
public sealed class RateAndShareTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();

    public void Dispose() => ServiceRun.Delete(dir);

    /// <summary>Yesterday was streak day <paramref name="dayBefore"/>, so today's cell is the next one.</summary>
    TestGame ClaimDay(int dayBefore, Action<SettingsStore>? preset = null)
    {
        var g = ServiceRun.Lobby(dir, preset: s =>
        {
            // A last claim one day before the lobby's fixed today keeps the streak going: with
            // dayBefore 2, the cell to tap is DailyCollect3.
            s.SetString(SettingsKeys.DB_LAST, LobbyRun.Today.AddDays(-1).ToString("yyyy-MM-dd"));
            s.SetInt(SettingsKeys.DB_DAY, dayBefore);
            // The caller's preset runs last, so it can add to the streak values or overwrite them.
            preset?.Invoke(s);
        });
        ServiceRun.UntilIn(g);
        g.Tap("DailyCollect" + (dayBefore + 1));
        return g;
    }

    [Theory]
    [InlineData(2, null, true)]
    [InlineData(1, null, false)]
    [InlineData(5, "1", false)]
    public void RateUsIsOfferedAfterTheThirdDayToAPlayerWithTwoWinsWhoHasNotRated(int wins, string? rated, bool offered)
    {
        using var g = ClaimDay(2, s =>
        {
            s.SetInt(SettingsKeys.win_count, wins);
            if (rated != null) s.SetString(SettingsKeys.RATED, rated);
        });
        var rate = RateUS.Inst!;
        // Both looks are timed from the claim: still closed at 4.5 s, and settled one way or the
        // other at 4.5 + 1.6 = 6.1 s.
        g.Seconds(4.5f);
        Assert.False(LobbyRun.Open(rate.Bg));
        g.Seconds(1.6f);
        Assert.Equal(offered, LobbyRun.Open(rate.Bg));
    }

    /// <summary>
    /// Submitting with no star opens the form but is not remembered as a rating, so RATED stays
    /// unset and rateUS stays true. Two stars open the form and are remembered; four are remembered
    /// without the form.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, true, true)]
    [InlineData(4, false, true)]
    public void SubmittingALowRatingOpensTheFeedbackFormAndAnyRatingIsAskedOnce(int stars, bool feedback, bool remembered)
    {
        using var g = ClaimDay(2, s => s.SetInt(SettingsKeys.win_count, 2));
        g.Seconds(6.2f);
        // Taps the stars in order up to the chosen one; with 0 the loop does nothing and submit is
        // pressed without a rating.
        for (int i = 1; i <= stars; i++) g.Tap("RateStar" + i);
        g.Tap("RateSubmit");
        g.Seconds(2f);
        Assert.Equal(feedback, LobbyRun.Open(FeedbackScreen.Inst!.FeedbackBG));
        Assert.Equal(remembered, g.World.Settings.GetString(SettingsKeys.RATED) == "1");
        Assert.Equal(!remembered, g.Gs.userinfo.rateUS);
        // A high rating thanks the player and the prompt goes away; a low one hands over to the form and goes too.
        Assert.False(LobbyRun.Open(RateUS.Inst!.Bg), "the rate-us prompt is closed");
        if (feedback)
        {
            g.Tap("FeedbackClose");
            g.Seconds(1.2f);
            Assert.False(LobbyRun.Open(RateUS.Inst.Bg), "the rate-us prompt stays closed after the form");
            Assert.False(LobbyRun.Open(FeedbackScreen.Inst!.FeedbackBG));
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheSharePromptOpensFiveSecondsAfterTheSecondDaysBonus(int dayBefore, bool prompt)
    {
        using var g = ClaimDay(dayBefore);
        var share = ShareWithFaceBook.Inst!;
        // The looks at 4.8 s and 4.8 + 1.4 = 6.2 s lie on either side of the five second delay.
        g.Seconds(4.8f);
        Assert.False(share.SharePop!.transform.localScale.X > 0.5f);
        g.Seconds(1.4f);
        Assert.Equal(prompt, LobbyRun.Open(share.Bg));
    }

    [Fact]
    public void SharingSavesAScoreCardAndCopiesTheText()
    {
        using var g = ServiceRun.Lobby(dir, preset: s => s.SetString(SettingsKeys.c_name, "Robin"));
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "btn_Shere");
        // Exactly one PNG may be in the folder, so a share that saved its card twice would fail
        // here.
        var card = Assert.Single(Directory.GetFiles(Path.Combine(dir, "shares"), "*.png"));
        var picture = PngFile.Decode(File.ReadAllBytes(card), out var problem);
        Assert.True(picture != null, problem);
        Assert.Equal((ScoreCard.Width, ScoreCard.Height), (picture!.width, picture.height));
        Assert.StartsWith("Zentorra! Let's play Zentorra!", g.World.Keyboard.Clipboard.GetText());
        Assert.True(LobbyRun.Open(LobbyRun.Lobby.InfoBG));
        // The message has to give the full path of the saved card, so that the player can find the
        // picture.
        Assert.Contains(card, LobbyRun.Lobby.Info_msg!.text);
    }
}

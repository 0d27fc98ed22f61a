/*
 * Starts a hosting and a joining game on one loopback port and compares the reports and settings
 * they leave. One test lets a match run to its end and checks that both sides tell the same story
 * and that coins and counters agree with it. The other kills the joining game midway, checks the
 * host's win, then restarts from the killed side's settings to see the loss counted once. Pair
 * starts both games, and the caller must dispose them.
 */
using Zentorra.Game.Match;
using Zentorra.Game.Net;

namespace Zentorra.Tests.Window;

/// <summary>Two built games, headless and autoplayed, playing each other over loopback.</summary>
public class NetworkMatchTests
{
    const string Code = "K7M2QX";

    static (NetGame host, NetGame join) Pair(int port)
    {
        var host = new NetGame().Start("--host", port.ToString(), "--code", Code, "--autoplay", "--seed", "11", "--quit-after", "900");
        // The host opens its port first; the joining game retries for a few seconds anyway.
        Thread.Sleep(1500);
        var join = new NetGame().Start("--join", "127.0.0.1:" + port, "--code", Code, "--autoplay", "--seed", "12", "--quit-after", "900");
        return (host, join);
    }

    [SkippableFact]
    public void AWholeMatchIsPlayedWithBothReportsMirroredAndThePotPaidOnce()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        int port = NetGame.FreePort();
        var (host, join) = Pair(port);
        using (host)
        using (join)
        {
            Assert.Equal(0, join.Wait(240));
            Assert.Equal(0, host.Wait(60));
            // The host cannot know which port the joining game sends from, so only the start and
            // end of its line are checked; the joining side's line is known in full.
            Assert.Contains(host.Peer, p => p.StartsWith("connected 127.0.0.1:", StringComparison.Ordinal) && p.EndsWith(" v" + NetMatch.GameVersion, StringComparison.Ordinal));
            Assert.Contains($"connected 127.0.0.1:{port} v{NetMatch.GameVersion}", join.Peer);
            // Each side's own arrows are the other's peer arrows, point for point and to the last digit of the distance.
            foreach (var (a, b) in new[] { (host, join), (join, host) })
                Assert.Equal(a.Shots.Where(s => s.by == "player").Select(s => (s.points, s.distance)),
                    b.Shots.Where(s => s.by == "peer").Select(s => (s.points, s.distance)));
            Assert.True(host.Shots.Count >= 8);
            var results = new[] { host, join }.Select(g => Assert.Single(g.Events("match_result")).GetProperty("won").GetBoolean()).ToArray();
            // Exactly one side may report a win.
            Assert.NotEqual(results[0], results[1]);
            foreach (var (g, won) in new[] { (host, results[0]), (join, results[1]) })
            {
                // The stake leaves first and only the winner receives the pot, so the winner nets
                // the pot less its stake and the loser nets minus the stake.
                Assert.Equal(won ? BetScript.Pot - BetScript.Stake : -BetScript.Stake, g.MatchCoins);
                Assert.Equal((won ? 1 : 0, won ? 0 : 1, 1), (g.Setting("win_count"), g.Setting("lose_count"), g.Setting("total_count")));
                // Once the match is settled its record must be gone from the settings.
                Assert.False(g.Settings.TryGetProperty(NetMatchRecord.Key, out _));
            }
        }
    }

    [SkippableFact]
    public void APeerKilledMidMatchLosesByForfeitOnceAndTheOtherSideIsPaid()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        int port = NetGame.FreePort();
        var (host, join) = Pair(port);
        using (host)
        using (join)
        {
            // Polls the joining game's report for up to 120 seconds, so the kill falls after at
            // least three shots, not at a guessed moment.
            var until = DateTime.UtcNow.AddSeconds(120);
            while (join.Shots.Count < 3 && DateTime.UtcNow < until) Thread.Sleep(100);
            Assert.True(join.Shots.Count >= 3, "the match did not get going");
            join.KillHard();
            Assert.Equal(0, host.Wait(90));
            // The first peer event, from connecting, is skipped; the rest must be exactly these
            // two, in this order.
            Assert.Equal(new[] { "left", "forfeit" }, host.Peer.Skip(1).ToArray());
            Assert.True(Assert.Single(host.Events("match_result")).GetProperty("won").GetBoolean());
            Assert.Equal(BetScript.Pot - BetScript.Stake, host.MatchCoins);
            Assert.Equal((1, 0, 1), (host.Setting("win_count"), host.Setting("lose_count"), host.Setting("total_count")));

            // The killed side lost its stake when it staked; its next start counts the loss, and only that start.
            Assert.Equal(-BetScript.Stake, join.MatchCoins);
            // Run 0 starts from the killed game's settings and must report one forfeit. Run 1
            // starts from what run 0 saved and must report none, with the counters still at 0
            // wins, 1 loss, 1 match.
            for (int run = 0; run < 2; run++)
            {
                // A new instance has an empty report, so the forfeits counted belong to this start
                // alone.
                var again = new NetGame();
                File.Copy(Path.Combine(join.DataDir, "settings.json"), Path.Combine(again.DataDir, "settings.json"));
                using (again)
                {
                    Assert.Equal(0, again.Start("--quit-after", "2").Wait(60));
                    Assert.Equal((0, 1, 1), (again.Setting("win_count"), again.Setting("lose_count"), again.Setting("total_count")));
                    Assert.Equal(run == 0 ? 1 : 0, again.Peer.Count(p => p.StartsWith("forfeit", StringComparison.Ordinal)));
                    // Carries the result to the next run, and must happen inside the using block
                    // because disposing deletes the folder.
                    File.Copy(Path.Combine(again.DataDir, "settings.json"), Path.Combine(join.DataDir, "settings.json"), true);
                }
            }
        }
    }
}

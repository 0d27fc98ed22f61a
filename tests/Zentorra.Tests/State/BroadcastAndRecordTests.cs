/*
 * Checks the static ArcheryEventManager broadcasts, the small offline record written at a level
 * start, and the event report that listens to the broadcasts. The record tests let a game write to
 * a real folder and then parse the file. The report test attaches an EventReport to a running
 * game, sends one broadcast and reads the lines back once both are disposed.
 */
using System.Text.Json;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.State;

public class BroadcastAndRecordTests
{
    [Fact]
    public void BroadcastsWithoutListenersDoNothingAndHandlersRunInSubscriptionOrder()
    {
        // The events are static and B is still subscribed at the end, so Reset runs on both sides
        // to keep handlers from leaking between tests.
        StaticInstances.Reset();
        ArcheryEventManager.OpenScreen("None");
        ArcheryEventManager.SetCamera(CamTag.NONE);
        var order = new List<string>();
        void A(string n) => order.Add("a:" + n);
        void B(string n) => order.Add("b:" + n);
        ArcheryEventManager.OnOpenUIScreen += A;
        ArcheryEventManager.OnOpenUIScreen += B;
        ArcheryEventManager.OpenScreen("PuseBordPop");
        ArcheryEventManager.OnOpenUIScreen -= A;
        ArcheryEventManager.OpenScreen("Playing");
        Assert.Equal(new[] { "a:PuseBordPop", "b:PuseBordPop", "b:Playing" }, order);
        StaticInstances.Reset();
    }

    [Fact]
    public void OfflineRecordHoldsOneObjectWithItsTwoMembers()
    {
        using var g = new TestGame(level: 1, useDisk: true);
        g.Step(2);
        var path = Path.Combine(g.DataDir!, "OfflineStoring", "OfflineData.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var members = doc.RootElement.EnumerateObject().Select(m => (m.Name, m.Value.GetString())).ToArray();
        // Comparing the whole array pins the names, the values and their order, and a third member
        // would fail it.
        Assert.Equal(new[] { ("Tpoint", (string?)"pomvel"), ("Dist", (string?)"tisbar") }, members);
    }

    /// <summary>
    /// The first text is what a level start would write, so the file is left alone; the second
    /// breaks off inside a string and has to be replaced.
    /// </summary>
    [Theory]
    [InlineData("{\"Tpoint\":\"pomvel\",\"Dist\":\"tisbar\"}", false)]
    [InlineData("{\"Tpoint\":\"pom", true)]
    public void ALevelStartRewritesTheRecordOnlyWhenItHoldsSomethingElse(string before, bool rewritten)
    {
        var dir = Directory.CreateTempSubdirectory("zentorra-record-").FullName;
        try
        {
            var path = Path.Combine(dir, "OfflineStoring", "OfflineData.json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, before);
            var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            // An old write time reveals even a rewrite with the same content, which comparing the
            // text would miss.
            File.SetLastWriteTimeUtc(path, longAgo);
            using (var g = new TestGame(level: 1, dataDir: dir)) g.Step(2);

            Assert.Equal(rewritten, File.GetLastWriteTimeUtc(path) != longAgo);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Assert.Equal("tisbar", doc.RootElement.GetProperty("Dist").GetString());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void ScreenBroadcastsReachTheReport()
    {
        var report = Path.Combine(Path.GetTempPath(), "zentorra-report-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            using (var g = new TestGame(level: 1))
            {
                // Declared inside the game's block, the report is disposed before the game, and
                // both are done before the file is read.
                using var r = new EventReport(report, () => g.Time);
                r.Attach(g.World, g.Session.Events);
                g.Step();
                ArcheryEventManager.OpenScreen("PuseBordPop");
            }
            var lines = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Contains(lines, l => l.GetProperty("event").GetString() == "screen" && l.GetProperty("name").GetString() == "PuseBordPop");
        }
        finally { File.Delete(report); }
    }
}

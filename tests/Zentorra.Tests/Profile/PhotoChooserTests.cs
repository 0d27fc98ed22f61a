using System.Diagnostics;
using Zentorra.Engine;
using Zentorra.Game;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Profile;

/// <summary>USE MY PHOTO with the desktop's file chooser: the frame goes on while it is open, and its answer goes through the drop's picture check.</summary>
public sealed class PhotoChooserTests : IDisposable
{
    readonly string dir = ServiceRun.TempDir();
    readonly string files = ServiceRun.TempDir();

    public void Dispose()
    {
        ServiceRun.Delete(dir);
        ServiceRun.Delete(files);
    }

    /// <summary>A chooser the test answers for the player, whenever it likes.</summary>
    sealed class HeldChooser : IFileChooser
    {
        public readonly TaskCompletionSource<string?> Answer = new();
        public volatile int Opened;
        public string Name => "test chooser";

        public Task<string?> PickPicture(string title, CancellationToken cancel)
        {
            Opened++;
            return Answer.Task;
        }
    }

    /// <summary>
    /// Frames until the game shows what the chooser's thread did: the thread pool answers in its own time (later
    /// on a busy machine), so this waits on the wall clock, not on game seconds that pass in microseconds.
    /// </summary>
    static void UntilSeen(TestGame g, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("waited 30 s for " + what);
            g.Step();
            Thread.Sleep(1);
        }
    }

    TestGame AskForPhoto(IFileChooser? chooser)
    {
        var g = ServiceRun.Lobby(dir);
        if (chooser != null) g.World.Services[typeof(IFileChooser)] = chooser;
        ServiceRun.UntilIn(g);
        LobbyRun.TapAndSettle(g, "ProfileBtn");
        LobbyRun.TapAndSettle(g, "BtnPic");
        g.Tap("PhotoBtn");
        return g;
    }

    static string Message(TestGame g) => g.World.Find(PhotoDropPrompt.RootName)!.transform.Find("Card")!.Find("Message")!.gameObject.GetComponent<Text>()!.text;

    string GoodPng()
    {
        var p = new Picture(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++) p.Set(x, y, new Color(0.2f, 0.8f, 0.3f));
        var path = Path.Combine(files, "me.png");
        File.WriteAllBytes(path, PngFile.Encode(p));
        return path;
    }

    [Fact]
    public void AChosenPictureBecomesTheAvatarAndTheGameRunsOnWhileTheChooserIsOpen()
    {
        var chooser = new HeldChooser();
        using var g = AskForPhoto(chooser);
        g.Tap(PhotoDropPrompt.ChooseName);
        // The player takes a while: frames keep coming and the prompt waits.
        float before = g.Time;
        g.Seconds(2f);
        Assert.True(g.Time - before >= 1.9f);
        UntilSeen(g, () => chooser.Opened == 1, "the chooser to open");
        g.Tap(PhotoDropPrompt.ChooseName);
        Assert.Equal(1, chooser.Opened);
        Assert.NotNull(g.World.Find(PhotoDropPrompt.RootName));
        chooser.Answer.SetResult(GoodPng());
        UntilSeen(g, () => g.World.Find(PhotoDropPrompt.RootName) is null, "the prompt to close");
        g.Seconds(0.6f);
        Assert.Equal("NEW PHOTO", LobbyRun.Lobby.Info_title!.text);
        Assert.Equal("1", g.World.Settings.GetString(SettingsKeys.c_photo));
    }

    [Fact]
    public void AChosenFileThatIsNoPictureIsRefusedByTheSameCheckAsADrop()
    {
        var chooser = new HeldChooser();
        var notes = Path.Combine(files, "notes.png");
        File.WriteAllText(notes, "just some notes, not a picture");
        using var g = AskForPhoto(chooser);
        g.Tap(PhotoDropPrompt.ChooseName);
        chooser.Answer.SetResult(notes);
        UntilSeen(g, () => g.World.Find(PhotoDropPrompt.RootName) is null, "the prompt to close");
        g.Seconds(0.6f);
        Assert.Equal("PHOTO NOT USED", LobbyRun.Lobby.Info_title!.text);
        Assert.False(PlayerPhoto.InUse(g.World.Settings));
    }

    [Theory]
    [InlineData("closed", "Nothing was chosen. Choose again, or drag a picture onto this window.")]
    [InlineData("failed", "The file chooser could not open. Drag a picture onto this window instead.")]
    public void AChooserClosedOrFailingLeavesTheDropPromptWorking(string outcome, string message)
    {
        var chooser = new HeldChooser();
        using var g = AskForPhoto(chooser);
        g.Tap(PhotoDropPrompt.ChooseName);
        if (outcome == "closed") chooser.Answer.SetResult(null);
        else chooser.Answer.SetException(new IOException("zenity ended with 255"));
        // The answer arrives from the chooser's thread; the game sees it on a later frame.
        UntilSeen(g, () => Message(g) != "The file chooser is open. Choose a PNG or JPEG picture there.", "the chooser's answer");
        Assert.Equal(message, Message(g));
        g.World.Service<DroppedFiles>()!.Add(GoodPng());
        g.Seconds(0.6f);
        Assert.Null(g.World.Find(PhotoDropPrompt.RootName));
        Assert.True(PlayerPhoto.InUse(g.World.Settings));
    }

    [Fact]
    public void WithoutAChooserThePromptSaysSoAndOffersTheDrop()
    {
        using var g = AskForPhoto(null);
        Assert.Null(g.World.Find(PhotoDropPrompt.ChooseName));
        Assert.Equal(PhotoDropPrompt.NoChooser, Message(g));
    }
}

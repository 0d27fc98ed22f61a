/*
 * Runs the lobby panels that lead into a match against another person, either at the same screen
 * or over the network. Open shows the choice; from there the player sets up a same-screen match,
 * hosts, or opens the join panel. The same-screen path writes the opponent's details to GS before
 * the lobby starts the match, while the network paths check the coins for the stake and hand over
 * to NetStart. While the join panel searches, discovery holds the open search and Update turns its
 * results into rows; going back, joining or destroying the component ends it.
 */
using Zentorra.Engine;
using Zentorra.Game.Economy;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.State;

namespace Zentorra.Game.Versus;

/// <summary>
/// The lobby's 2 PLAYERS card: the way into a match against a friend at the same screen, with the second
/// player's name and portrait chosen before it starts.
/// </summary>
public sealed class TwoPlayerCard : Component
{
    public static TwoPlayerCard? Inst;
    public const string DefaultSecondName = "Player 2";

    /// <summary>
    /// These work in pairs: Choice, Setup and JoinFront appear at once, while the card belonging to
    /// each opens with GS's pop-up motion. Leaving a panel has to hide both halves.
    /// </summary>
    public GameObject? Choice, ChoiceCard, Setup, SetupCard, JoinFront, JoinCard;
    public InputField? Address, Code;
    public Text? Searching, JoinError;
    /// <summary>
    /// The row objects on the join panel, not the hosts; the hosts are in discovery.Found, and row
    /// i shows host i.
    /// </summary>
    public readonly List<GameObject> Found = new();
    public const int FoundRows = 3;
    LiteNetLink? discovery;
    float askedAt;
    /// <summary>
    /// The host count the rows were last drawn for. -1 equals no real count, so the first Update
    /// after opening draws the rows even when nobody has been found.
    /// </summary>
    int shownFound = -1;
    public InputField? SecondName;
    public Image? SecondPortrait;
    public Text? FirstName;
    public Image? FirstPortrait;
    /// <summary>The second player's portrait, 1 to the catalogue's count.</summary>
    public int portrait = 2;

    public override void Awake() => Inst = this;

    public void Open()
    {
        SoundManager.Inst?.PlaySFX(0);
        Choice.Show(true);
        GS.Inst?.All_Pop_Motion(ChoiceCard);
    }

    public void Close()
    {
        SoundManager.Inst?.PlaySFX(0);
        Choice.Show(false);
        ChoiceCard.Show(false);
    }

    /// <summary>The same-screen set-up: the first player as the profile has them, the second to name and picture.</summary>
    public void OpenSameScreen()
    {
        SoundManager.Inst?.PlaySFX(0);
        Choice.Show(false);
        ChoiceCard.Show(false);
        var store = world.Settings;
        if (FirstName != null) FirstName.text = UiProfile.SavedName(store);
        if (FirstPortrait != null) FirstPortrait.sprite = AvatarCatalogue.Chosen(store) ?? AvatarCatalogue.Default;
        // Fills in the default only when the field is empty, so a name typed earlier survives
        // leaving the set-up and coming back.
        if (SecondName != null && SecondName.text.Length == 0) SecondName.text = DefaultSecondName;
        ShowPortrait();
        Setup.Show(true);
        GS.Inst?.All_Pop_Motion(SetupCard);
    }

    public void BackToChoice()
    {
        Setup.Show(false);
        SetupCard.Show(false);
        // Open plays the click, so this method does not play one itself.
        Open();
    }

    public void NextPortrait() => StepPortrait(1);
    public void PreviousPortrait() => StepPortrait(-1);

    void StepPortrait(int by)
    {
        SoundManager.Inst?.PlaySFX(0);
        int n = AvatarCatalogue.Count;
        // Portraits count from 1, so the step is taken from zero and shifted back. The second % is
        // needed because C# keeps the sign of a negative remainder: with 5 portraits, going back
        // from 1 gives -1, then 4, then portrait 5; going forward from 5 gives 0, then portrait 1.
        portrait = ((portrait - 1 + by) % n + n) % n + 1;
        ShowPortrait();
    }

    void ShowPortrait()
    {
        if (SecondPortrait != null) SecondPortrait.sprite = BetScript.Portrait(portrait);
    }

    /// <summary>The second player's name as typed, cleaned like the profile's; an empty field keeps "Player 2".</summary>
    public string SecondPlayerName()
    {
        // The length is tested after cleaning, so text that cleans away to nothing also falls back
        // to the default.
        var name = PlayerName.Clean(SecondName?.text);
        return name.Length > 0 ? name : DefaultSecondName;
    }

    /// <summary>Starts the friendly match: no stake, the second player in the opponent's seat.</summary>
    public void StartSameScreen()
    {
        var gs = GS.Inst;
        var lobby = Level.Inst;
        // Checked before anything is written, so a start without the lobby leaves the opponent's
        // details and the panels as they were.
        if (gs is null || lobby is null) return;
        SoundManager.Inst?.PlaySFX(0);
        gs.openentinfo.Name = SecondPlayerName();
        gs.openentinfo.DP_ID = portrait;
        gs.openentinfo.Kind = OpponentKind.SameScreen;
        world.Service<GameEvents>()?.Other("opponent", gs.openentinfo.Name + " " + BetScript.Portrait(portrait) + " (same screen)");
        Setup.Show(false);
        SetupCard.Show(false);
        lobby.StartFriendlyMatch();
    }

    /// <summary>HOST: needs the stake in coins, then waits for a player with this machine's address and a code.</summary>
    public void Host()
    {
        SoundManager.Inst?.PlaySFX(0);
        // With a network match already present the press does nothing more, and the card stays
        // open.
        if (NetMatch.Inst != null) return;
        if (CoinWallet.Shown(world) < BetScript.Stake)
        {
            // The card goes first, so the not-enough-coins pop-up is not shown together with it.
            Close();
            Level.Inst?.coinEnf.Show(true);
            return;
        }
        Close();
        NetStart.Host(world, LiteNetLink.DefaultPort, null);
    }

    /// <summary>JOIN: the card opens and asks the local network who is waiting.</summary>
    public void OpenJoin()
    {
        SoundManager.Inst?.PlaySFX(0);
        Choice.Show(false);
        ChoiceCard.Show(false);
        if (JoinError != null) JoinError.text = "";
        // Ends a search left from an earlier opening before its reference is overwritten.
        discovery?.Dispose();
        discovery = LiteNetLink.Discover(LiteNetLink.DefaultPort, world.Service<NetDiscovery>()?.Only, out _);
        // Starts the two-second wait from this moment, in unscaled time, so a changed game speed
        // does not alter it.
        askedAt = world.Time.unscaledTime;
        shownFound = -1;
        JoinFront.Show(true);
        GS.Inst?.All_Pop_Motion(JoinCard);
    }

    public void BackFromJoin()
    {
        StopDiscovery();
        JoinFront.Show(false);
        JoinCard.Show(false);
        Open();
    }

    /// <summary>
    /// Clearing the field stops Update from polling a disposed search, and makes a second call
    /// harmless, such as OnDestroy after BackFromJoin.
    /// </summary>
    void StopDiscovery()
    {
        discovery?.Dispose();
        discovery = null;
    }

    public override void OnDestroy() => StopDiscovery();

    public override void Update()
    {
        if (discovery is null) return;
        // What Poll puts in scratch is thrown away; the panel reads only discovery.Found.
        discovery.Poll(scratch, 4);
        scratch.Clear();
        // Ask again every two seconds: a host may start after the card opened.
        if (world.Time.unscaledTime - askedAt > 2f)
        {
            askedAt = world.Time.unscaledTime;
            discovery.Ask(LiteNetLink.DefaultPort, world.Service<NetDiscovery>()?.Only);
        }
        // The rows are rewritten when the number of hosts changes, not on each frame.
        if (discovery.Found.Count == shownFound) return;
        shownFound = discovery.Found.Count;
        // Goes over the rows, not the hosts: with three rows and two hosts the third row is
        // hidden, and with five hosts the first three are shown.
        for (int i = 0; i < Found.Count; i++)
        {
            bool has = i < discovery.Found.Count;
            Found[i].SetActive(has);
            if (has && Found[i].transform.Find("Label")?.gameObject.GetComponent<Text>() is { } label)
                label.text = $"{discovery.Found[i].name}  \u00B7  {discovery.Found[i].address}";
        }
        if (Searching != null) Searching.enabled = shownFound == 0;
    }

    readonly List<byte[]> scratch = new();

    public void PickFound(int row)
    {
        if (discovery is null || row >= discovery.Found.Count || Address is null) return;
        var (address, port, _) = discovery.Found[row];
        // The default port is left out because Join puts it back when the text names none. An
        // address that itself contains colons gets square brackets, so the port's colon can be
        // told from its own.
        Address.text = port == LiteNetLink.DefaultPort ? address : (address.Contains(':') ? $"[{address}]:{port}" : $"{address}:{port}");
    }

    public void Join()
    {
        SoundManager.Inst?.PlaySFX(0);
        var parsed = NetAddress.Parse(Address?.text ?? "", out var why);
        var code = JoinCode.Normalise(Code?.text);
        // One problem is shown at a time: a bad address hides a bad code, and the coin check on
        // the next line replaces either.
        string? problem = parsed is null ? "The address " + why + "." : code is null ? $"The join code has {JoinCode.Length} letters and digits." : null;
        if (CoinWallet.Shown(world) < BetScript.Stake) problem = $"A network match needs {BetScript.Stake} coins for the stake.";
        // Returns before anything is closed, so the player can correct the fields while the search
        // goes on.
        if (problem != null)
        {
            if (JoinError != null) JoinError.text = problem;
            return;
        }
        StopDiscovery();
        JoinFront.Show(false);
        JoinCard.Show(false);
        // parsed cannot be null here, since a null would have set problem and returned above; the
        // same holds for code.
        NetStart.Join(world, parsed!.Value.host, parsed.Value.port ?? LiteNetLink.DefaultPort, code);
    }
}

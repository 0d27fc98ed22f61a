using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>
/// The lobby's 2 PLAYERS card: the way into a match against a friend at the same screen, with the second
/// player's name and portrait chosen before it starts.
/// </summary>
public sealed class TwoPlayerCard : Component
{
    public static TwoPlayerCard? Inst;
    public const string DefaultSecondName = "Player 2";

    public GameObject? Choice, ChoiceCard, Setup, SetupCard;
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
        if (SecondName != null && SecondName.text.Length == 0) SecondName.text = DefaultSecondName;
        ShowPortrait();
        Setup.Show(true);
        GS.Inst?.All_Pop_Motion(SetupCard);
    }

    public void BackToChoice()
    {
        Setup.Show(false);
        SetupCard.Show(false);
        Open();
    }

    public void NextPortrait() => StepPortrait(1);
    public void PreviousPortrait() => StepPortrait(-1);

    void StepPortrait(int by)
    {
        SoundManager.Inst?.PlaySFX(0);
        int n = AvatarCatalogue.Count;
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
        var name = PlayerName.Clean(SecondName?.text);
        return name.Length > 0 ? name : DefaultSecondName;
    }

    /// <summary>Starts the friendly match: no stake, the second player in the opponent's seat.</summary>
    public void StartSameScreen()
    {
        var gs = GS.Inst;
        var lobby = Level.Inst;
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
}

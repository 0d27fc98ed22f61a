namespace Zentorra.Game.Session;

/// <summary>What happened in play, for the event report, the log and the autoplayer. Raised by the game, never read back by it.</summary>
public sealed class GameEvents
{
    public event Action<ArrowLaunch>? Launched;
    public event Action<ShotRecord>? ShotScored;
    public event Action<LevelResult>? LevelDecided;
    public event Action<MatchResult>? MatchDecided;
    public event Action<string>? ScreenOpened;
    public event Action<string, object?>? Custom;
    public event Action<CoinChange>? CoinsChanged;
    public event Action<AdvertRecord>? AdvertAsked;

    public void ArrowLaunched(ArrowLaunch a) => Launched?.Invoke(a);
    public void Shot(ShotRecord s) => ShotScored?.Invoke(s);
    public void Level(LevelResult r) => LevelDecided?.Invoke(r);
    public void Match(MatchResult r) => MatchDecided?.Invoke(r);
    public void Screen(string name) => ScreenOpened?.Invoke(name);
    public void Other(string kind, object? payload) => Custom?.Invoke(kind, payload);
    public void Coins(CoinChange c) => CoinsChanged?.Invoke(c);
    public void Advert(AdvertRecord a) => AdvertAsked?.Invoke(a);
}

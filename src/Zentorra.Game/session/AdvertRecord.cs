namespace Zentorra.Game.Session;

/// <summary>One advert asked for: its kind ("interstitial", "rewarded"), where, whether it was shown and whether it paid.</summary>
public sealed record AdvertRecord(string Kind, string Placement, bool Shown, bool Rewarded);

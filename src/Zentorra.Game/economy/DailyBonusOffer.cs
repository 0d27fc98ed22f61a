namespace Zentorra.Game.Economy;

/// <summary>Today's daily bonus: whether it is still to be claimed, its streak day (1..6) and its amount.</summary>
public readonly record struct DailyBonusOffer(bool Pending, int Day, int Amount);

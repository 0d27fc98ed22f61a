namespace Zentorra.Game.Platform;

/// <summary>Today's date on the player's own calendar; the daily bonus counts days by it.</summary>
public interface ICalendar
{
    DateOnly Today { get; }
}

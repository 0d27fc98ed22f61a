namespace Zentorra.Game.Platform;

/// <summary>The machine's local date.</summary>
public sealed class SystemCalendar : ICalendar
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}

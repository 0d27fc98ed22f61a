namespace Zentorra.Game.State;

/// <summary>Characters stripped from both ends of a JSON value's text before it is parsed.</summary>
public static class BasicStuff
{
    public static readonly char[] trim_char_arry = { '"' };
}

using System.Globalization;
using System.Text;
using Zentorra.Engine;

namespace Zentorra.Game.Profile;

/// <summary>
/// What counts as the player's name, wherever it comes from (the name field, the saved settings): one line,
/// no control or format characters (zero-width spaces, byte-order marks, direction overrides), no accents left
/// with nothing to sit on, no surrounding spaces, and at least one visible letter or digit. Anything else is no
/// name at all, so the header never shows a blank.
/// </summary>
public static class PlayerName
{
    /// <summary>The name as it is shown and saved, or the empty text when nothing visible is left.</summary>
    public static string Clean(string? text)
    {
        var line = TextElements.Clean(text);
        var sb = new StringBuilder(line.Length);
        foreach (var rune in line.EnumerateRunes())
        {
            if (Invisible(rune)) continue;
            // An accent needs a letter before it; at the start, or after a space, it would float over nothing.
            if (IsMark(rune) && (sb.Length == 0 || char.IsWhiteSpace(sb[^1]))) continue;
            sb.Append(rune.ToString());
        }
        var name = sb.ToString().Trim();
        return HasVisibleLetterOrDigit(name) ? name : "";
    }

    static bool HasVisibleLetterOrDigit(string name)
    {
        foreach (var rune in name.EnumerateRunes())
            if (Rune.IsLetterOrDigit(rune)) return true;
        return false;
    }

    static bool IsMark(Rune r) => Rune.GetUnicodeCategory(r) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Format characters, and the Hangul fillers that are letters by category but draw nothing.</summary>
    static bool Invisible(Rune r) => Rune.GetUnicodeCategory(r) == UnicodeCategory.Format
        || r.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x034F;
}

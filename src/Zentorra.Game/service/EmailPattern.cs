using System.Text.RegularExpressions;

namespace Zentorra.Game.Service;

/// <summary>
/// The e-mail check of the feedback form: dot-separated runs of the allowed local characters, "@", then labels
/// each followed by a dot and a final label; a label is letters, digits and hyphens, starting and ending with a
/// letter or digit. Letter case is ignored. Matched without backtracking, so no typed text can stall the form.
/// </summary>
public static class EmailPattern
{
    const string Local = @"[a-z0-9!#$%&'*+/=?^_`{|}~-]+";
    const string Label = @"[a-z0-9](?:[a-z0-9-]*[a-z0-9])?";

    static readonly Regex Pattern = new($@"^{Local}(?:\.{Local})*@(?:{Label}\.)+{Label}$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking);

    public static bool IsValid(string address) => Pattern.IsMatch(address);
}

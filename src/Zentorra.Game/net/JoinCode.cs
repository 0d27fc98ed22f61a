using System.Security.Cryptography;

namespace Zentorra.Game.Net;

/// <summary>The short code a host shows and a joining game must present: six letters and digits that read unmistakably.</summary>
public static class JoinCode
{
    const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    public const int Length = 6;

    public static string Draw()
    {
        Span<char> c = stackalloc char[Length];
        for (int i = 0; i < Length; i++) c[i] = Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)];
        return new string(c);
    }

    /// <summary>A code as typed: upper case, spaces and dashes dropped; null when it cannot be one.</summary>
    public static string? Normalise(string? typed)
    {
        if (typed is null) return null;
        var s = new string(typed.Where(ch => ch is not (' ' or '-')).Select(char.ToUpperInvariant).ToArray());
        return s.Length == Length && s.All(Alphabet.Contains) ? s : null;
    }
}

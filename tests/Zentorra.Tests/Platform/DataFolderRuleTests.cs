/*
 * Checks DataFolderRule.For row by row, with the system, the environment and the home folder all
 * passed in, so both systems' rules can be tested on either.
 */
using Zentorra.Game;

namespace Zentorra.Tests.Platform;

/// <summary>The data folder each desktop expects when no --data-dir is given.</summary>
public class DataFolderRuleTests
{
    /// <summary>
    /// A base folder counts only if it is absolute: null, blank and relative values fall back to
    /// the default under home. A trailing separator is not doubled, and each system ignores the
    /// other's variable.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, "/home/ann", "/home/ann/.local/share/Zentorra")]
    [InlineData(false, "/data/xdg", null, "/home/ann", "/data/xdg/Zentorra")]
    [InlineData(false, "/data/xdg/", null, "/home/ann", "/data/xdg/Zentorra")]
    [InlineData(false, "relative/xdg", null, "/home/ann", "/home/ann/.local/share/Zentorra")]
    [InlineData(false, "  ", null, "/home/ann", "/home/ann/.local/share/Zentorra")]
    [InlineData(false, null, @"C:\Users\Ann\AppData\Local", "/home/ann", "/home/ann/.local/share/Zentorra")]
    [InlineData(true, null, @"C:\Users\Ann\AppData\Local", @"C:\Users\Ann", @"C:\Users\Ann\AppData\Local\Zentorra")]
    [InlineData(true, "/data/xdg", @"D:\Local\", @"C:\Users\Ann", @"D:\Local\Zentorra")]
    [InlineData(true, null, null, @"C:\Users\Ann", @"C:\Users\Ann\AppData\Local\Zentorra")]
    [InlineData(true, null, "Local", @"C:\Users\Ann", @"C:\Users\Ann\AppData\Local\Zentorra")]
    public void EachSystemKeepsTheGameWhereItsDesktopExpects(bool windows, string? xdgDataHome, string? localAppData, string home, string expected)
    {
        // The rule reads variables through the lookup, so the process's real environment stays
        // untouched.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["LOCALAPPDATA"] = localAppData };
        Assert.Equal(expected, DataFolderRule.For(windows, k => env.GetValueOrDefault(k), home));
    }
}

using Zentorra.Game;

namespace Zentorra.App;

/// <summary>
/// The choosers this desktop may have, best first: the first that answers is asked, and one found missing when
/// asked (no portal on the bus) gives way to the next.
/// </summary>
internal sealed class ChooserChain(IReadOnlyList<IFileChooser> choosers) : IFileChooser
{
    public string Name => choosers[0].Name;

    public async Task<string?> PickPicture(string title, CancellationToken cancel)
    {
        var missing = new List<string>();
        foreach (var chooser in choosers)
        {
            try { return await chooser.PickPicture(title, cancel).ConfigureAwait(false); }
            catch (ChooserUnavailableException ex) { missing.Add($"{chooser.Name}: {ex.Message}"); }
        }
        throw new ChooserUnavailableException(string.Join("; ", missing));
    }

    /// <summary>The choosers of this system, or null when it has none.</summary>
    public static IFileChooser? Find()
    {
        var found = new List<IFileChooser>();
        if (OperatingSystem.IsWindows()) found.Add(new WindowsFileChooser());
        else
        {
            if (PortalFileChooser.MayAnswer()) found.Add(new PortalFileChooser());
            foreach (var program in new[] { "zenity", "kdialog" })
                if (DialogProgramChooser.Locate(program) is { } path) found.Add(new DialogProgramChooser(program, path));
        }
        return found.Count == 0 ? null : found.Count == 1 ? found[0] : new ChooserChain(found);
    }
}

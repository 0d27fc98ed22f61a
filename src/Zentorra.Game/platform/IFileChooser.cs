namespace Zentorra.Game;

/// <summary>
/// The desktop's own file chooser for a picture (PNG or JPEG). It runs off the game thread; the task ends with the
/// chosen path, or null when the player closed it without choosing. A chooser that fails throws, with the reason.
/// </summary>
public interface IFileChooser
{
    /// <summary>What the player sees it called in a message ("the desktop's file chooser", "zenity").</summary>
    string Name { get; }

    Task<string?> PickPicture(string title, CancellationToken cancel);
}

namespace Zentorra.Engine;

/// <summary>The data folder cannot be this game's: another game runs with it, or it cannot be locked at all.</summary>
public sealed class DataFolderBusyException : IOException
{
    public DataFolderBusyException(string folder) : base($"the game is already running with the data folder {folder}") => Folder = folder;

    public DataFolderBusyException(string folder, string why) : base($"cannot lock the data folder {folder}: {why}")
    {
        Folder = folder;
        Why = why;
    }

    public string Folder { get; }

    /// <summary>Why the folder cannot be locked, or null when another game holds it.</summary>
    public string? Why { get; }
}

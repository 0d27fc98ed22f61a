namespace Zentorra.Engine;

/// <summary>Another game already runs with this data folder.</summary>
public sealed class DataFolderBusyException(string folder)
    : IOException($"the game is already running with the data folder {folder}")
{
    public string Folder { get; } = folder;
}

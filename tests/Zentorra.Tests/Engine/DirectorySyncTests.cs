using Zentorra.Engine;

namespace Zentorra.Tests.Engine;

/// <summary>The folder flush after a save's rename says whether the device confirmed it instead of dropping the answer.</summary>
public class DirectorySyncTests
{
    [SkippableFact]
    public void AFolderOnDiskIsConfirmedAndAMissingOneIsNot()
    {
        Skip.If(OperatingSystem.IsWindows(), "folders are not flushed on Windows");
        var dir = Directory.CreateTempSubdirectory("zentorra-sync-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{}");
            Assert.True(DirectorySync.Sync(dir));
            Assert.False(DirectorySync.Sync(Path.Combine(dir, "gone")));
        }
        finally { Directory.Delete(dir, true); }
    }
}

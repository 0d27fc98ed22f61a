namespace Zentorra.Tests.Window;

/// <summary>A test's own temporary folder: every window test runs beside the others, so none shares one.</summary>
public static class TempFolder
{
    public static string Create() => Directory.CreateTempSubdirectory("zentorra-window-").FullName;

    public static void Delete(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }
}

namespace Zentorra.App;

/// <summary>The one filter every chooser offers: the pictures the photo check reads.</summary>
internal static class PictureFilter
{
    public const string Label = "Pictures (PNG, JPEG)";
    public static readonly string[] Globs = ["*.png", "*.PNG", "*.jpg", "*.JPG", "*.jpeg", "*.JPEG"];
}

/// <summary>A chooser that is not there after all (no portal on the bus, the program gone): the next one is tried.</summary>
internal sealed class ChooserUnavailableException(string message) : Exception(message);

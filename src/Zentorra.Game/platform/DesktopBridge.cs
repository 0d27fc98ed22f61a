using Zentorra.Engine;
using Zentorra.Game.Profile;

namespace Zentorra.Game.Platform;

/// <summary>
/// The plug-ins as a desktop player expects them: the gallery picker asks for a picture dropped onto the window,
/// and the share sheet saves a score card in the data folder and puts the text on the clipboard.
/// </summary>
public sealed class DesktopBridge(World w) : INativeBridge
{
    public const string ImagePicker = "com.quelmo_imagegetter.GorvanBinder";
    public const string Share = "com.quelmo_share_final.PelvoConnect_share_final";

    public void CallStatic(string className, string method, params object[] args)
    {
        switch (className, method)
        {
            case (ImagePicker, "OpenGallery" or "OpenGallery_real"):
                PhotoDropPrompt.Open(w);
                break;
            case (Share, "Share_call") when args.Length >= 2 && args[1] is string text:
                ScoreCard.Share(w, text);
                break;
            default:
                throw new PluginNotAvailableException(className + "." + method);
        }
    }
}

using Zentorra.Engine;
using Zentorra.Game.Platform;

namespace Zentorra.Game.Profile;

/// <summary>
/// The one gateway to the image-picker and share plug-ins. A call that cannot be made is caught here: one log line,
/// and the game goes on.
/// </summary>
public sealed class AndroidNativeAccessor : Component
{
    public static AndroidNativeAccessor? Inst;

    static Action<string>? onPick;
    static readonly object gate = new();

    /// <summary>A picked picture's file path.</summary>
    public static event Action<string>? OnPickPhotoFromGallery
    {
        add { lock (gate) onPick += value; }
        remove { lock (gate) onPick -= value; }
    }

    public override void Awake() => Inst = this;

    public void OnCameraOpen() => Call(DesktopBridge.ImagePicker, "OpenGallery", "activity");

    public void OnGalleryOpen() => Call(DesktopBridge.ImagePicker, "OpenGallery_real", "activity");

    public void ShowSharingPopups(string data, int imgOrvideo) => Call(DesktopBridge.Share, "Share_call", "activity", data, imgOrvideo);

    /// <summary>The picker's answer.</summary>
    public void OnPhotoPick(string filePath)
    {
        Action<string>? listeners;
        lock (gate) listeners = onPick;
        listeners?.Invoke(filePath);
    }

    void Call(string className, string method, params object[] args)
    {
        try
        {
            if (world.Service<INativeBridge>() is not { } bridge) throw new PluginNotAvailableException(className);
            bridge.CallStatic(className, method, args);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            world.Log.Info($"native: {className}.{method} failed ({ex.Message})");
        }
    }

    /// <summary>A new run starts with no listeners.</summary>
    public static void Reset()
    {
        lock (gate) onPick = null;
    }
}

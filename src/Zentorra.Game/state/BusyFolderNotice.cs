using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game;

/// <summary>The only screen of a second game started on a data folder in use: it says why and closes on OK.</summary>
public static class BusyFolderNotice
{
    public const string Message = "Zentorra is already running with this data folder. Switch to that window, or close it first.";

    public const string CannotLockMessage = "Zentorra cannot use its data folder: it cannot be opened or locked. Check the folder's permissions, then start again.";

    public static void Build(World w, string message = Message)
    {
        w.Environment = new SceneEnvironment { background = LobbyKit.Night };
        var canvas = w.CreateUI("Canvas");
        canvas.AddComponent<Canvas>().FitScreen();
        var (front, card, _) = LobbyKit.Notice(w, canvas.transform, "AlreadyRunning", "AlreadyRunningCard", message == Message ? "ALREADY RUNNING" : "CANNOT START", message, UiKit.Bad,
            ("AlreadyRunningOk", "OK", UiKit.Good, w.Quit));
        front.transform.localScale = Vector3.One;
        card.transform.localScale = Vector3.One;
    }
}

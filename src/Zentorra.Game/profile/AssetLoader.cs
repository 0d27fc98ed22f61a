using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>
/// The picture loader's panel: a spinner and three messages shown once each in random order, 2 s apart.
/// A few seconds after it starts it asks for the network and, without one, hands over to the slow-network handler.
/// </summary>
public sealed class AssetLoader : Component
{
    public static AssetLoader? Inst;

    static readonly string[] messages = { "Connecting to server...", "Preparing your game...", "Loading your profile..." };

    public Image? preloader;
    public RectTransform? _rectLoader;
    public Text? sloganTxt;
    public List<string> slogans = new();

    public override void Awake()
    {
        Inst = this;
        _rectLoader ??= preloader?.transform as RectTransform;
    }

    public override void Start()
    {
        slogans.AddRange(messages);
        ShowMessage();
        Invoke(nameof(CheckNetwork), world.Random.Range(5, 10));
    }

    void ShowMessage()
    {
        if (slogans.Count == 0)
        {
            slogans.AddRange(messages);
            return;
        }
        int i = world.Random.Range(0, slogans.Count);
        if (sloganTxt != null) sloganTxt.text = slogans[i];
        slogans.RemoveAt(i);
        Invoke(nameof(ShowMessage), 2f);
    }

    public override void Update()
    {
        if (preloader is not { isActiveAndEnabled: true } || _rectLoader is null) return;
        _rectLoader.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, NetworkLoder.DegreesPerFrame * MathF.PI / 180f);
    }

    void CheckNetwork()
    {
        if (!NetworkCheck.IsInternetConnection(world)) NetworkPreeLoaded.Inst?.OnNwConnetionSlow();
    }
}

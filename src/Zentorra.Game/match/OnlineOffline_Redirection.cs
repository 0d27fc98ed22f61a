/*
 * Start fills the slogan list and calls DisplaySlogan, which removes the slogan it shows and
 * schedules itself again until the list runs out, while Update turns the spinner independently.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>A loading panel: a turning spinner over three slogans, each shown once in random order, one a second.</summary>
public sealed class OnlineOffline_Redirection : Component
{
    public static OnlineOffline_Redirection? Inst;

    public Image? preloader;
    public RectTransform? _rectLoader;
    public Text? sloganTxt;
    public List<string> slogans = new();

    public override void Awake()
    {
        Inst = this;
        _rectLoader = preloader?.transform as RectTransform;
    }

    public override void Start()
    {
        // Picks up a preloader that was assigned only after Awake ran.
        _rectLoader ??= preloader?.transform as RectTransform;
        SetSlogans();
        DisplaySlogan();
    }

    public void SetSlogans()
    {
        slogans.Add("Loading please wait...");
        slogans.Add("Preparing your Dashborad...");
        slogans.Add("Loading your profile data...");
    }

    public void DisplaySlogan()
    {
        // With three slogans, the calls at about 0, 1 and 2 s each show one; the call at 3 s
        // refills the list and schedules nothing, so the last slogan stays up.
        if (slogans.Count == 0)
        {
            SetSlogans();
            return;
        }
        int i = world.Random.Range(0, slogans.Count);
        if (sloganTxt != null) sloganTxt.text = slogans[i];
        slogans.RemoveAt(i);
        Invoke(nameof(DisplaySlogan), 1f);
    }

    public override void Update()
    {
        // The angle is per frame, converted from degrees to radians, and turns only while the
        // image is active and enabled.
        if (preloader is { isActiveAndEnabled: true } && _rectLoader != null)
            _rectLoader.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, NetworkLoder.DegreesPerFrame * MathF.PI / 180f);
    }
}

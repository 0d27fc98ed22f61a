/*
 * Animates whichever demo objects DemoScene has assigned and skips those left null. One angle,
 * grown by the frame time, drives orbit, spin and fills, while the label goes by a count of
 * frames.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.App;

/// <summary>Moves the demo along: circles an orbiter, spins a box, sweeps the fills and counts on a label.</summary>
internal sealed class DemoMotion : Component
{
    public Transform? orbiter;
    public Vector3 orbitCentre;
    public float orbitRadius = 2f;
    public Transform? spinner;
    public Image? radial;
    public Image? bar;
    public Text? counter;
    public string[] counts = Array.Empty<string>();
    public bool animateFills;
    float angle;
    int frames;

    public override void Update()
    {
        float dt = Time.deltaTime;
        // At 1.6 radians a second a full orbit takes about 3.9 seconds.
        angle += dt * 1.6f;
        if (orbiter != null) orbiter.position = orbitCentre + new Vector3(MathF.Cos(angle), 0.35f * MathF.Sin(angle * 2f), MathF.Sin(angle)) * orbitRadius;
        if (spinner != null) spinner.localRotation = Euler.ToQuaternion(0f, angle * 40f, 0f);
        if (radial != null && animateFills) radial.fillAmount = 0.5f + 0.5f * MathF.Sin(angle * 0.7f);
        if (bar != null && animateFills) bar.fillAmount = 0.5f + 0.5f * MathF.Cos(angle * 0.5f);
        frames++;
        // Changes on each 30th frame: frame 30 shows entry 1, and with 20 entries frame 600
        // returns to entry 0.
        if (counter != null && counts.Length > 0 && frames % 30 == 0) counter.text = counts[(frames / 30) % counts.Length];
    }
}

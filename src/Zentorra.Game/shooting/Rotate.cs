using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Shooting;

/// <summary>A decorative spinner: 100 degrees per second about y.</summary>
public sealed class Rotate : Component
{
    Vector3 angles;

    public override void Start() => angles = transform.localEulerAngles;

    public override void Update()
    {
        angles.Y += 100f * Time.deltaTime;
        transform.localEulerAngles = angles;
    }
}

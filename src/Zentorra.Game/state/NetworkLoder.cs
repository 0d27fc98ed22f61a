using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.State;

/// <summary>A spinner: five degrees a frame while its picture is enabled.</summary>
public sealed class NetworkLoder : Component
{
    public const float DegreesPerFrame = -5f;

    public Image? preloader;

    public override void Update()
    {
        if (preloader is not { isActiveAndEnabled: true }) return;
        var t = preloader.transform;
        t.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerFrame * MathF.PI / 180f);
    }
}

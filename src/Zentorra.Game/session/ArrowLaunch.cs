using System.Numerics;

namespace Zentorra.Game.Session;

/// <summary>An arrow leaving the bow: who shot it and the point it flies to, in world units.</summary>
public readonly record struct ArrowLaunch(bool ByRobot, Vector3 Target);

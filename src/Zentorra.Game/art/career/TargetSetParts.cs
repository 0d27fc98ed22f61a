using Zentorra.Engine;

namespace Zentorra.Game.Art.Career;

/// <summary>
/// What a built target set hands the game: the Mover (origin at the main face's centre, face in its plane z = 0
/// facing -z; score against it and stick arrows to it) and every animator in the set, the Mover's own first.
/// </summary>
public sealed record TargetSetParts(Transform Mover, IReadOnlyList<Animator> Animators);

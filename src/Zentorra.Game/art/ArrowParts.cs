using Zentorra.Engine;

namespace Zentorra.Game.Art;

/// <summary>
/// The pieces of a built arrow: <paramref name="body"/> holds everything and is turned towards the target,
/// <paramref name="joint"/> is an empty at the nock for the trail, <paramref name="render"/> carries the meshes
/// (hide it on a miss; the joint stays).
/// </summary>
public sealed record ArrowParts(GameObject root, Transform body, GameObject joint, GameObject render);

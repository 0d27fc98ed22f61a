/*
 * Sets a box collider's trigger flag and size and returns it, so calls chain.
 */
using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Scenes.Gameplay;

public static class ColliderSetup
{
    public static BoxCollider Configure(this BoxCollider box, bool trigger, Vector3 size)
    {
        box.isTrigger = trigger;
        box.size = size;
        return box;
    }
}

/*
 * Looks up the writable public static Inst fields of the game assembly's types once by reflection,
 * then nulls them on each Reset together with other static state cleared by hand.
 */
using System.Reflection;
using Zentorra.Game.InPlay;
using Zentorra.Game.Profile;
using Zentorra.Game.State;

namespace Zentorra.Game.Session;

/// <summary>Clears every controller's static <c>Inst</c>, so a new run (or test) starts with none.</summary>
public static class StaticInstances
{
    /// <summary>
    /// A property or non-public field named Inst is not found and keeps its value.
    /// </summary>
    static readonly FieldInfo[] fields = typeof(GS).Assembly.GetTypes()
        .Select(t => t.GetField("Inst", BindingFlags.Public | BindingFlags.Static))
        .Where(f => f != null && !f.IsInitOnly)
        .Cast<FieldInfo>()
        .ToArray();

    public static void Reset()
    {
        foreach (var f in fields) f.SetValue(null, null);
        ArcheryEventManager.Reset();
        AvatarScreen.Reset();
        AndroidNativeAccessor.Reset();
        constant.levelstart = false;
    }
}

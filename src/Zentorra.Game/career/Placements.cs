using System.Numerics;

namespace Zentorra.Game.Career;

/// <summary>
/// Where targets stand: the placement routines' table (by routine and argument) and the distance steps'
/// table (by routine and step), each giving the distance label and the target's local position.
/// </summary>
public static class Placements
{
    public readonly record struct Entry(string Label, Vector3 Position);

    static Entry E(string label, float x, float y, float z) => new(label, new Vector3(x, y, z));

    /// <summary>Placement routine number (1..9 for Tar1..Tar9) and argument.</summary>
    static readonly Dictionary<(int routine, int arg), Entry> placements = new()
    {
        [(1, 30)] = E("30", -2.75f, -3.71f, -3.07f),
        [(1, 50)] = E("50", 0.242f, 0.269f, 0.267f),
        [(1, 70)] = E("70", 3.54f, 4.65f, 3.94f),
        [(1, 90)] = E("90", 6.76f, 8.92f, 7.52f),
        [(1, 100)] = E("100", 11.36f, 15.02f, 12.64f),
        [(1, 110)] = E("110", 18.42f, 24.38f, 20.5f),
        [(2, 1)] = E("30", -0.5f, -0.64f, -0.53f),
        [(3, 1)] = E("30", -1.91f, -2.52f, -2.12f),
        [(4, 1)] = E("30", -2.1f, -2.79f, -2.34f),
        [(5, 1)] = E("30", -2.58f, -3.43f, -2.88f),
        [(6, 1)] = E("30", -2.21f, -2.93f, -2.46f),
        [(7, 1)] = E("30", -2.19f, -2.89f, -2.43f),
        [(8, 1)] = E("30", -2.19f, -2.89f, -2.43f),
        [(9, 1)] = E("30", -2.19f, -2.89f, -2.43f),
    };

    /// <summary>Distance step routine number (1..7 for Tar1_Move..Tar7_Move) and step.</summary>
    static readonly Dictionary<(int routine, int posi), Entry> steps = new()
    {
        [(1, 2)] = E("50", 0.242f, 0.269f, 0.267f),
        [(1, 3)] = E("70", 3.54f, 4.65f, 3.94f),
        [(1, 4)] = E("90", 6.76f, 8.92f, 7.52f),
        [(1, 5)] = E("100", 11.36f, 15.02f, 12.64f),
        [(1, 6)] = E("110", 18.42f, 24.38f, 20.5f),
        [(2, 2)] = E("50", 3.2f, 4.28f, 3.59f),
        [(2, 3)] = E("70", 6.56f, 8.74f, 7.33f),
        [(2, 4)] = E("90", 11.19f, 14.84f, 12.45f),
        [(3, 2)] = E("50", 1.63f, 2.17f, 1.82f),
        [(3, 3)] = E("70", 5.08f, 6.75f, 5.66f),
        [(3, 4)] = E("90", 9.4f, 12.5f, 10.6f),
        [(4, 2)] = E("50", 1.11f, 1.46f, 1.23f),
        [(4, 3)] = E("70", 5.34f, 7.07f, 5.94f),
        [(4, 4)] = E("90", 8.74f, 11.58f, 9.72f),
        [(5, 2)] = E("50", 0.8f, 1f, 0.8f),
        [(5, 3)] = E("70", 5.2f, 6.8f, 5.7f),
        [(5, 4)] = E("90", 9.9f, 13f, 10.9f),
        [(6, 2)] = E("50", 1.1f, 1.5f, 1.2f),
        [(6, 3)] = E("70", 4.5f, 6f, 5f),
        [(6, 4)] = E("90", 8.8f, 11.7f, 9.7f),
        [(7, 2)] = E("50", 1f, 1.4f, 1.2f),
        [(7, 3)] = E("70", 4.5f, 6f, 5.1f),
        [(7, 4)] = E("90", 6.4f, 8.6f, 7.2f),
    };

    /// <summary>The mainTarget number each placement routine moves (Tar7..Tar9 move targets 9..11).</summary>
    public static int PlacementTarget(int routine) => routine switch
    {
        1 => 1,
        >= 2 and <= 6 => routine,
        7 => 9,
        8 => 10,
        9 => 11,
        _ => throw new ArgumentOutOfRangeException(nameof(routine)),
    };

    /// <summary>The mainTarget number each distance step moves; 0 for Tar7_Move, which moves nothing.</summary>
    public static int StepTarget(int routine) => routine is >= 1 and <= 6 ? routine : 0;

    public static bool TryPlacement(int routine, int arg, out Entry entry) => placements.TryGetValue((routine, arg), out entry);

    public static bool TryStep(int routine, int posi, out Entry entry) => steps.TryGetValue((routine, posi), out entry);

    /// <summary>Camera-root speed after a step: single-target table for Tar1_Move, multi-target for the rest; null keeps it.</summary>
    public static float? CameraSpeed(bool singleTarget, int posi) => posi switch
    {
        1 => 0.5f,
        2 => 0.4f,
        3 => 0.29f,
        4 => 0.25f,
        5 => singleTarget ? 0.25f : 0.22f,
        6 => singleTarget ? 0.22f : 0.19f,
        _ => null,
    };

    /// <summary>The "30" placement of a target set's holder, used to stand each set in the scene before a level moves it.</summary>
    public static Vector3 StartPosition(int mainTarget) => mainTarget switch
    {
        1 => placements[(1, 30)].Position,
        >= 2 and <= 6 => placements[(mainTarget, 1)].Position,
        9 => placements[(7, 1)].Position,
        10 => placements[(8, 1)].Position,
        11 => placements[(9, 1)].Position,
        _ => placements[(1, 30)].Position,
    };
}

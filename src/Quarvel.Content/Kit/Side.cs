using System.Numerics;

namespace Quarvel.Content.Kit;

/// <summary>A side of a yard or a building. North is +Z, east is +X.</summary>
public enum Side
{
    North,
    East,
    South,
    West,
}

public static class Sides
{
    /// <summary>The outward direction of <paramref name="side"/>.</summary>
    public static Vector3 Outward(this Side side) =>
        side switch
        {
            Side.North => Vector3.UnitZ,
            Side.East => Vector3.UnitX,
            Side.South => -Vector3.UnitZ,
            _ => -Vector3.UnitX,
        };

    /// <summary>The direction along <paramref name="side"/>, left to right as seen from inside.</summary>
    public static Vector3 Along(this Side side) =>
        side switch
        {
            Side.North => Vector3.UnitX,
            Side.East => -Vector3.UnitZ,
            Side.South => -Vector3.UnitX,
            _ => Vector3.UnitZ,
        };

    /// <summary>The yaw, in degrees, of something that faces out through <paramref name="side"/>.</summary>
    public static float Yaw(this Side side) =>
        side switch
        {
            Side.North => 0f,
            Side.East => 90f,
            Side.South => 180f,
            _ => 270f,
        };
}

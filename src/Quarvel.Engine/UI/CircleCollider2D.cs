using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// A flat round area in the object's XY plane that the free pointer can press, drag and release, as it does a
/// widget. It takes part in no physics; the pointer calls go to the scripts on the object and above it.
/// </summary>
public sealed class CircleCollider2D : Script
{
    public float Radius { get; set; } = 0.5f;

    public Vector2 Offset { get; set; }

    protected override void OnEnable() => World.Ui.WorldTargets.Add(this);

    protected override void OnDisable() => World.Ui.WorldTargets.Remove(this);

    /// <summary>Whether <paramref name="point"/>, in the world, lies over the circle (its depth is ignored).</summary>
    public bool Covers(Vector3 point)
    {
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(new Vector3(Offset, 0));
        var reach = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var flat = new Vector2(point.X - centre.X, point.Y - centre.Y);
        return flat.LengthSquared() <= reach * reach;
    }
}

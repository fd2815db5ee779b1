/*
 * Each frame moves the object a share of the way to _newPosition, and coming within one unit of it
 * picks another point around restrictionSphere.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Flies at random inside an area, easing towards one point after another.</summary>
public sealed class RandomFlyMovement : Script
{
    public float speed = 1.5f;
    public Vector3 _newPosition;
    public float movementRange = 20f;
    public required Transform restrictionSphere;

    protected override void OnStart()
    {
        // Detached so that the area's centre does not travel with this object if it was its child.
        restrictionSphere.SetParent(null, keepWorld: true);
        PositionChange();
    }

    public void PositionChange()
    {
        Vector3 point;
        // Points of the cube outside the unit sphere are drawn again: (0.9, 0.9, 0) has squared
        // length 1.62 and is rejected.
        do point = new Vector3(Next(), Next(), Next());
        while (point.LengthSquared() > 1f);
        _newPosition = restrictionSphere.Position + point * movementRange;
    }

    private float Next() => World.Random.NextSingle() * 2f - 1f;

    protected override void OnFrame()
    {
        if (Vector3.Distance(Transform.Position, _newPosition) < 1f)
            PositionChange();
        // The clamp stops a long frame from overshooting the target.
        var t = Math.Clamp(World.Time.Delta * speed, 0f, 1f);
        Transform.Position += (_newPosition - Transform.Position) * t;
    }
}

using System.Numerics;
using Quarvel.Engine.Input;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Builder;

/// <summary>Pans the base's map with one finger (or the mouse playing one), within its bounds.</summary>
public sealed class CameraBaseController : Script
{
    public float dragSpeed = 0.005f;
    public Vector2 minBounds;
    public Vector2 maxBounds;

    private bool _simulatedBefore;

    // The mouse plays the one finger that pans the map.
    protected override void OnEnable()
    {
        _simulatedBefore = World.Input.TouchSimulation;
        World.Input.TouchSimulation = true;
    }

    protected override void OnDisable() => World.Input.TouchSimulation = _simulatedBefore;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            var delta = input.GetTouch(0).DeltaPosition;
            var move = new Vector3(-delta.X * dragSpeed, -delta.Y * dragSpeed, 0);
            Transform.Position += Transform.TransformDirection(move);
        }
        var at = Transform.Position;
        Transform.Position = new Vector3(
            Math.Clamp(at.X, minBounds.X, maxBounds.X),
            Math.Clamp(at.Y, minBounds.Y, maxBounds.Y),
            at.Z
        );
    }
}

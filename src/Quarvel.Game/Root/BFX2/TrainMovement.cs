/*
 * Moves an object back and forth between its starting place and an end point. OnStart checks the
 * setup and starts the endless Shuttle routine, which runs Move for each leg and waits between
 * legs. Both ends are fixed when the routine begins.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BFX2;

/// <summary>Shuttles its object between where it starts and an end point for ever, pausing at each end.</summary>
public sealed class TrainMovement : Script
{
    public Transform? _endPointTransform;
    public float _moveDuration = 5f;
    public float _waitTimeAtEnds = 2f;
    public Vector3 _initialStartPosition;
    public bool _isMoving;

    protected override void OnStart()
    {
        if (_isMoving)
            return;
        _initialStartPosition = Transform.Position;
        if (_endPointTransform is null)
        {
            World.Log.Error("End Position Transform is not assigned in the Inspector!");
            Enabled = false;
            return;
        }
        if (_moveDuration <= 0)
        {
            World.Log.Warning("Move Duration should be greater than 0. Setting to 1f.");
            _moveDuration = 1f;
        }
        Run(Shuttle());
        _isMoving = true;
    }

    private IEnumerable<Wait> Shuttle()
    {
        // Read once, so an end point that moves later, even as a child of this object, does not
        // shift the route.
        var end = _endPointTransform!.Position;
        while (true)
        {
            yield return Wait.For(Move(_initialStartPosition, end));
            yield return Wait.Seconds(_waitTimeAtEnds);
            yield return Wait.For(Move(end, _initialStartPosition));
            yield return Wait.Seconds(_waitTimeAtEnds);
        }
    }

    private IEnumerable<Wait> Move(Vector3 from, Vector3 to)
    {
        var elapsed = 0f;
        while (elapsed < _moveDuration)
        {
            // Progress follows elapsed time, not speed: 2.5 s of 5 is halfway, whatever the
            // distance.
            Transform.Position = from + (to - from) * Math.Clamp(elapsed / _moveDuration, 0, 1);
            elapsed += World.Time.Delta;
            yield return Wait.NextFrame;
        }
        // The loop ends before a fraction of 1 is drawn, so the exact end is set here and no error
        // builds up over trips.
        Transform.Position = to;
    }
}

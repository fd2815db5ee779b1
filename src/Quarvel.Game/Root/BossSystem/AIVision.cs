using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// A field of view scanned a few dozen times a second: what lies within range, between the agent's height and
/// <see cref="VisionHeight"/> above it, inside the cone and not behind an occluder.
/// </summary>
public sealed class AIVision : Script
{
    private const int BufferSize = 50;

    private readonly List<Collider> _colliders = new(BufferSize);
    private readonly List<SceneObject> _visibleObjects = [];
    private int _scanFrequency = 30;
    private float _scanInterval = 1f / 30f;
    private float _scanTimer;

    public float VisionRange { get; set; } = 10f;

    /// <summary>The half-angle of the cone, in degrees.</summary>
    public float VisionAngle { get; set; } = 90f;

    public float VisionHeight { get; set; } = 1f;

    public int VisionLayerMask { get; set; }

    public int VisionOcclusionLayerMask { get; set; }

    public int ScanFrequency
    {
        get => _scanFrequency;
        set
        {
            _scanFrequency = value;
            _scanInterval = 1f / Math.Max(1, value);
        }
    }

    /// <summary>How many colliders the last scan found in range, seen or not.</summary>
    public int _count => _colliders.Count;

    public IReadOnlyList<SceneObject> VisibleObjects => _visibleObjects;

    protected override void OnFrame()
    {
        _scanTimer += World.Time.Delta;
        if (_scanTimer < _scanInterval)
            return;
        _scanTimer = 0f;
        Scan();
    }

    /// <summary>Copies the seen objects on the named layer into <paramref name="buffer"/>; returns how many.</summary>
    public int Filter(SceneObject?[] buffer, string layerName)
    {
        var layer = World.Physics.Layers.IndexOf(layerName);
        var count = 0;
        foreach (var seen in _visibleObjects)
        {
            if (count == buffer.Length)
                break;
            if (seen.IsAlive && seen.Layer == layer)
                buffer[count++] = seen;
        }
        return count;
    }

    public void Scan()
    {
        World.Physics.OverlapSphere(
            Transform.Position,
            VisionRange,
            _colliders,
            VisionLayerMask,
            TriggerQuery.Hit
        );
        if (_colliders.Count > BufferSize)
            _colliders.RemoveRange(BufferSize, _colliders.Count - BufferSize);
        _visibleObjects.Clear();
        foreach (var collider in _colliders)
            if (IsInSight(collider.Object.Transform.Position))
                _visibleObjects.Add(collider.Object);
    }

    public bool IsInSight(Vector3 target)
    {
        var origin = Transform.Position;
        var offset = target - origin;
        if (offset.Y < 0f || offset.Y > VisionHeight)
            return false;
        if (Mathq.Angle(offset.Flat(), Transform.Forward) > VisionAngle)
            return false;
        // The sight line runs at a fixed world height, half the vision's height above the ground.
        var from = new Vector3(origin.X, VisionHeight / 2f, origin.Z);
        var to = new Vector3(target.X, VisionHeight / 2f, target.Z);
        var line = to - from;
        var length = line.Length();
        return length <= 0f
            || !World.Physics.Raycast(
                from,
                line / length,
                length,
                VisionOcclusionLayerMask,
                TriggerQuery.Ignore
            );
    }
}

using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Animation;

/// <summary>
/// Keyframed local position, rotation and scale curves on named parts below the animated object, events by name,
/// and optional root motion. Written in code:
/// <code>
/// Clip.Named("Walk", 0.8f).Loop()
///     .Rotate("LeftLeg", (0f, (30, 0, 0)), (0.4f, (-30, 0, 0)), (0.8f, (30, 0, 0)))
///     .Event(0.4f, "FootStep", 0);
/// </code>
/// </summary>
public sealed class Clip : Motion
{
    private readonly List<Curve> _curves = [];
    private readonly List<ClipEvent> _events = [];
    private Curve? _rootMove;
    private Curve? _rootTurn;
    private bool _loop;

    private Clip(string name, float length)
        : base(name)
    {
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(
                nameof(length),
                $"Clip '{name}' needs a positive length."
            );
        Length = length;
    }

    /// <summary>A new clip of <paramref name="seconds"/>.</summary>
    public static Clip Named(string name, float seconds) => new(name, seconds);

    public float Length { get; }

    public override bool IsLooping => _loop;

    public IReadOnlyList<Curve> Curves => _curves;

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public bool HasRootMotion => _rootMove is not null || _rootTurn is not null;

    internal override IEnumerable<Clip> Clips => [this];

    public Clip Loop(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    /// <summary>Local rotations of a part, as Euler angles in degrees (pitch, yaw, roll).</summary>
    public Clip Rotate(
        string path,
        params (float Time, (float X, float Y, float Z) Degrees)[] keys
    ) =>
        Add(
            Curve.Of(
                path,
                keys.Select(k => new Key<Quaternion>(
                    k.Time,
                    Mathq.Euler(k.Degrees.X, k.Degrees.Y, k.Degrees.Z)
                ))
            )
        );

    public Clip Rotate(string path, params Key<Quaternion>[] keys) => Add(Curve.Of(path, keys));

    /// <summary>Local positions of a part.</summary>
    public Clip Move(
        string path,
        params (float Time, (float X, float Y, float Z) Position)[] keys
    ) => Add(Curve.Of(path, Channel.Position, keys.Select(k => Key(k.Time, k.Position))));

    public Clip Move(string path, params Key<Vector3>[] keys) =>
        Add(Curve.Of(path, Channel.Position, keys));

    /// <summary>Local scales of a part.</summary>
    public Clip Scale(string path, params (float Time, (float X, float Y, float Z) Scale)[] keys) =>
        Add(Curve.Of(path, Channel.Scale, keys.Select(k => Key(k.Time, k.Scale))));

    public Clip Scale(string path, params Key<Vector3>[] keys) =>
        Add(Curve.Of(path, Channel.Scale, keys));

    /// <summary>Calls <paramref name="function"/> on the object's scripts when playback passes <paramref name="time"/>.</summary>
    public Clip Event(float time, string function, object? argument = null)
    {
        if (time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(
                nameof(time),
                $"Event {function} at {time} s lies outside clip '{Name}' of {Length} s."
            );
        _events.Add(new ClipEvent(time, function, argument));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Where the root has moved to, in the object's own frame at the clip's start, over one pass.</summary>
    public Clip RootMove(params (float Time, (float X, float Y, float Z) Offset)[] keys)
    {
        _rootMove = Curve.Of("", Channel.Position, keys.Select(k => Key(k.Time, k.Offset)));
        return this;
    }

    /// <summary>How far the root has turned about the up axis, in degrees, over one pass.</summary>
    public Clip RootTurn(params (float Time, float Degrees)[] keys)
    {
        _rootTurn = Curve.Of(
            "",
            Channel.Position,
            keys.Select(k => new Key<Vector3>(k.Time, new(k.Degrees, 0, 0)))
        );
        return this;
    }

    internal override float LengthAt(Animator animator) => Length;

    /// <summary>Seconds into the clip at a normalised time: looping clips wrap, others hold their last pose.</summary>
    public float TimeAt(float normalizedTime) =>
        _loop
            ? Mathq.Repeat(normalizedTime, 1f) * Length
            : Math.Clamp(normalizedTime, 0f, 1f) * Length;

    internal override void Sample(
        Animator animator,
        float normalizedTime,
        float weight,
        PoseBuffer pose
    )
    {
        if (weight <= 0f)
            return;
        var slots = animator.SlotsOf(this);
        var time = TimeAt(normalizedTime);
        for (var i = 0; i < _curves.Count; i++)
        {
            if (slots[i] >= pose.Values.Length)
                continue;
            var curve = _curves[i];
            if (curve.Channel == Channel.Rotation)
                pose.AddRotation(slots[i], curve.SampleRotation(time), weight);
            else
                pose.AddVector(slots[i], curve.SampleVector(time), weight);
        }
    }

    internal override void CollectEvents(
        Animator animator,
        float from,
        float to,
        bool includeStart,
        List<ClipEvent> into
    )
    {
        if (_events.Count == 0 || to < from)
            return;
        if (!_loop)
        {
            from = Math.Min(from, 1f);
            to = Math.Min(to, 1f);
        }
        foreach (var e in _events)
        {
            var at = e.Time / Length;
            if (!_loop)
            {
                if ((at > from || (includeStart && at >= from)) && at <= to)
                    into.Add(e);
                continue;
            }
            // Every pass k in which k + at falls inside the step fires once, so a long frame skips none.
            var first = (int)MathF.Ceiling(from - at);
            if (!includeStart && first + at <= from)
                first++;
            var last = (int)MathF.Floor(to - at);
            for (var k = first; k <= last; k++)
                into.Add(e);
        }
    }

    internal override (Vector3 Move, float TurnDegrees) RootDelta(
        Animator animator,
        float from,
        float to
    )
    {
        if (!HasRootMotion || to <= from)
            return (Vector3.Zero, 0f);
        var move = _rootMove is null ? Vector3.Zero : Along(_rootMove, from, to);
        var turn = _rootTurn is null ? 0f : Along(_rootTurn, from, to).X;
        return (move, turn);
    }

    private Vector3 Along(Curve curve, float from, float to)
    {
        if (!_loop)
            return curve.SampleVector(TimeAt(to)) - curve.SampleVector(TimeAt(from));
        var passFrom = MathF.Floor(from);
        var passTo = MathF.Floor(to);
        var start = curve.SampleVector(0f);
        var end = curve.SampleVector(Length);
        var a = curve.SampleVector((from - passFrom) * Length);
        var b = curve.SampleVector((to - passTo) * Length);
        if (passFrom == passTo)
            return b - a;
        return (end - a) + (passTo - passFrom - 1f) * (end - start) + (b - start);
    }

    private Clip Add(Curve curve)
    {
        if (curve.LastTime > Length + 1e-4f)
            throw new ArgumentException(
                $"Clip '{Name}' has a key on '{curve.Path}' at {curve.LastTime} s, past its length {Length} s."
            );
        if (_curves.Any(c => c.Path == curve.Path && c.Channel == curve.Channel))
            throw new ArgumentException(
                $"Clip '{Name}' already has a {curve.Channel} curve on '{curve.Path}'."
            );
        _curves.Add(curve);
        return this;
    }

    private static Key<Vector3> Key(float time, (float X, float Y, float Z) v) =>
        new(time, new Vector3(v.X, v.Y, v.Z));

    public override string ToString() => $"Clip {Name} ({Length} s{(_loop ? ", loop" : "")})";
}

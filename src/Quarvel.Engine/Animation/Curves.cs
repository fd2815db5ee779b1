/*
 * Turns keys into curves that can be sampled at a given time. Both Of overloads reduce their keys
 * to Vector4 and pass them to Build, which sorts and checks them and aligns the signs of
 * rotations, so Sample can interpolate without checking again. SampleVector and SampleRotation
 * convert the result back, and the caller picks the one that suits Channel, as Clip.Sample does.
 */
using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Animation;

/// <summary>A keyframe: a value at a time in seconds from the start of its clip.</summary>
public readonly record struct Key<T>(float Time, T Value);

/// <summary>What a curve drives on its part.</summary>
public enum Channel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Keys of one channel of one part, sorted by time, sampled with linear (or spherical) interpolation.</summary>
public sealed class Curve
{
    private readonly float[] _times;
    private readonly Vector4[] _values;

    internal Curve(string path, Channel channel, float[] times, Vector4[] values)
    {
        Path = path;
        Channel = channel;
        _times = times;
        _values = values;
    }

    /// <summary>The part's path below the animated object ("Hips/Spine/Head"); empty for the object itself.</summary>
    public string Path { get; }

    public Channel Channel { get; }

    /// <summary>
    /// Relies on the times being sorted and not empty, which Build ensures; Clip.Add compares it
    /// with the clip's length.
    /// </summary>
    public float LastTime => _times[^1];

    internal static Curve Of(string path, Channel channel, IEnumerable<Key<Vector3>> keys) =>
        Build(path, channel, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    internal static Curve Of(string path, IEnumerable<Key<Quaternion>> keys) =>
        Build(
            path,
            Channel.Rotation,
            keys.Select(k =>
            {
                var q = k.Value.SafeNormalize();
                return (k.Time, new Vector4(q.X, q.Y, q.Z, q.W));
            })
        );

    public Vector3 SampleVector(float time)
    {
        var v = Sample(time, spherical: false);
        return new Vector3(v.X, v.Y, v.Z);
    }

    public Quaternion SampleRotation(float time)
    {
        var v = Sample(time, spherical: true);
        return new Quaternion(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>
    /// Times outside the keys hold the first or last value, so a curve with one key is constant and
    /// the search below always has a key on both sides.
    /// </summary>
    private Vector4 Sample(float time, bool spherical)
    {
        if (time <= _times[0])
            return _values[0];
        var last = _times.Length - 1;
        if (time >= _times[last])
            return _values[last];
        var next = 1;
        if (last > 8)
        {
            var i = Array.BinarySearch(_times, time);
            if (i >= 0)
                return _values[i];
            // A failed search returns the complement of the index of the first later key: with
            // keys one second apart from 0, time 3.5 gives 4.
            next = ~i;
        }
        else
            while (_times[next] < time)
                next++;
        var previous = next - 1;
        // With keys at 0, 0.4 and 0.8 and time 0.5, next is 2 and t is 0.1 / 0.4 = 0.25. Build
        // rejects equal times, so the divisor is not zero.
        var t = (time - _times[previous]) / (_times[next] - _times[previous]);
        if (!spherical)
            return Vector4.Lerp(_values[previous], _values[next], t);
        // Neighbouring keys were aligned when built, so a normalised lerp stays on the short arc.
        var v = Vector4.Lerp(_values[previous], _values[next], t);
        var length = v.Length();
        return length > 1e-6f ? v / length : _values[previous];
    }

    private static Curve Build(
        string path,
        Channel channel,
        IEnumerable<(float Time, Vector4 Value)> keys
    )
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        if (sorted.Length == 0)
            throw new ArgumentException($"A curve on '{path}' needs at least one key.");
        foreach (var key in sorted)
            if (!float.IsFinite(key.Time) || key.Time < 0f)
                throw new ArgumentException($"A key on '{path}' has the time {key.Time}.");
        for (var i = 1; i < sorted.Length; i++)
            if (sorted[i].Time == sorted[i - 1].Time)
                throw new ArgumentException(
                    $"Two keys on '{path}' share the time {sorted[i].Time}."
                );
        // A quaternion and its negative are the same rotation. Going forward compares each key
        // with a neighbour whose sign is already settled, so a flip carries on down the curve.
        if (channel == Channel.Rotation)
            for (var i = 1; i < sorted.Length; i++)
                if (Vector4.Dot(sorted[i].Value, sorted[i - 1].Value) < 0f)
                    sorted[i].Value = -sorted[i].Value; // the short way round between neighbours
        return new Curve(
            path,
            channel,
            [.. sorted.Select(k => k.Time)],
            [.. sorted.Select(k => k.Value)]
        );
    }
}

using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tweens;

/// <summary>
/// Runs every tween once a frame, after the routines, on game or real time. A tween's start value is read
/// when it starts (after its delay), so a chain of tweens on one target follows on from where each left off.
/// </summary>
public sealed class TweenSystem(World world) : IWorldSystem
{
    private readonly List<Tween> _running = [];

    /// <summary>Tweens still playing.</summary>
    public int Count => _running.Count(t => t.IsPlaying);

    public Tween Value(
        float from,
        float to,
        float seconds,
        Action<float> apply,
        object? target = null
    ) => Add(new Tween(seconds, p => apply(from + (to - from) * p), null, target));

    public Tween Value(
        Vector2 from,
        Vector2 to,
        float seconds,
        Action<Vector2> apply,
        object? target = null
    ) => Add(new Tween(seconds, p => apply(Vector2.Lerp(from, to, p)), null, target));

    public Tween Value(
        Vector3 from,
        Vector3 to,
        float seconds,
        Action<Vector3> apply,
        object? target = null
    ) => Add(new Tween(seconds, p => apply(Vector3.Lerp(from, to, p)), null, target));

    public Tween Value(
        Vector4 from,
        Vector4 to,
        float seconds,
        Action<Vector4> apply,
        object? target = null
    ) => Add(new Tween(seconds, p => apply(Vector4.Lerp(from, to, p)), null, target));

    /// <summary>
    /// Tweens whatever <paramref name="read"/> and <paramref name="write"/> reach, from its value when the tween starts.
    /// <paramref name="lerp"/> blends two values by a progress that may leave 0..1 for overshooting curves.
    /// </summary>
    public Tween To<T>(
        Func<T> read,
        Action<T> write,
        T to,
        float seconds,
        Func<T, T, float, T> lerp,
        object? target = null
    )
    {
        var from = default(T)!;
        return Add(new Tween(seconds, p => write(lerp(from, to, p)), () => from = read(), target));
    }

    /// <summary>Moves a transform's local position.</summary>
    public Tween Move(Transform transform, Vector3 to, float seconds) =>
        Local(
            transform,
            t => t.LocalPosition,
            (t, v) => t.LocalPosition = v,
            to,
            seconds,
            Vector3.Lerp
        );

    /// <summary>
    /// Moves a transform to a place in the world, wherever its parent stands: for a door sliding to its marker or a
    /// boss diving to a point, whose places are read in the world.
    /// </summary>
    public Tween MoveWorld(Transform transform, Vector3 to, float seconds) =>
        Local(transform, t => t.Position, (t, v) => t.Position = v, to, seconds, Vector3.Lerp);

    /// <summary>Scales a transform's local scale.</summary>
    public Tween Scale(Transform transform, Vector3 to, float seconds) =>
        Local(transform, t => t.LocalScale, (t, v) => t.LocalScale = v, to, seconds, Vector3.Lerp);

    /// <summary>Turns a transform's local rotation the short way round.</summary>
    public Tween Rotate(Transform transform, Quaternion to, float seconds) =>
        Local(
            transform,
            t => t.LocalRotation,
            (t, v) => t.LocalRotation = v,
            to,
            seconds,
            Quaternion.Slerp
        );

    /// <summary>Tweens one local value of a transform, owned by its object.</summary>
    private Tween Local<T>(
        Transform transform,
        Func<Transform, T> read,
        Action<Transform, T> write,
        T to,
        float seconds,
        Func<T, T, float, T> lerp
    ) => To(() => read(transform), v => write(transform, v), to, seconds, lerp, transform.Object);

    /// <summary>Stops every tween of <paramref name="target"/>; with <paramref name="complete"/> each first jumps to its end.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in _running.ToArray())
            if (tween.IsPlaying && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        return killed;
    }

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Tweens)
            return;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.TargetGone)
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Step(tween.RealTime ? world.Time.UnscaledDelta : world.Time.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                world.Log.Error($"A tween of {tween.Target ?? "nothing"} failed", exception);
            }
        }
        _running.RemoveAll(t => !t.IsPlaying);
    }

    public void SceneUnloaded() => _running.RemoveAll(t => !t.IsPlaying || t.TargetGone);

    private Tween Add(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tweens;

public enum LoopKind
{
    /// <summary>Each loop starts again from the beginning.</summary>
    Restart,

    /// <summary>Loops go forth and back.</summary>
    Yoyo,
}

/// <summary>
/// A change over time, stepped once a frame after the routines. Settings chain:
/// <c>tweens.Move(t, to, 0.5f).WithEase(Ease.OutSine).OnComplete(done)</c>. A tween whose target has been
/// destroyed stops without completing.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly Action? _begin;

    // Made when first asked for: most tweens are never awaited, and a fight starts many.
    private TaskCompletionSource? _completion;
    private Action<Tween>? _onUpdate;
    private Action? _onComplete;
    private bool _begun;
    private float _time;
    private int _loopsDone;

    internal Tween(float seconds, Action<float> apply, Action? begin, object? target)
    {
        Duration = Math.Max(0f, seconds);
        _apply = apply;
        _begin = begin;
        Target = target;
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many times it plays; -1 plays until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopKind LoopKind { get; private set; }

    /// <summary>Whether it counts real seconds (and so runs while the game is paused) rather than game seconds.</summary>
    public bool RealTime { get; private set; }

    /// <summary>The component or object it changes; when that is destroyed the tween stops.</summary>
    public object? Target { get; }

    /// <summary>Seconds played in the current loop, after the delay.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The eased progress of the current loop, 0 to 1 (beyond for overshooting curves).</summary>
    public float Progress { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPlaying => !IsComplete && !IsKilled;

    /// <summary>Ends when the tween completes; a killed tween leaves it pending.</summary>
    public Task Completion =>
        IsComplete
            ? Task.CompletedTask
            : (_completion ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween After(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween Repeat(int loops, LoopKind kind = LoopKind.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopKind = kind;
        return this;
    }

    /// <summary>Counts real time, as interface tweens do, so that a pause does not stop them.</summary>
    public Tween OnRealTime(bool real = true)
    {
        RealTime = real;
        return this;
    }

    /// <summary>Called after each step has written its value.</summary>
    public Tween OnUpdate(Action<Tween> update)
    {
        _onUpdate += update;
        return this;
    }

    public Tween OnComplete(Action complete)
    {
        _onComplete += complete;
        return this;
    }

    /// <summary>Stops it where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;
        if (complete)
        {
            Begin();
            Finish();
            return;
        }
        IsKilled = true;
    }

    internal bool TargetGone =>
        Target switch
        {
            Component component => !component.IsAlive(),
            SceneObject sceneObject => !sceneObject.IsAlive(),
            _ => false,
        };

    internal void Step(float delta)
    {
        if (!IsPlaying)
            return;
        _time += delta;
        if (_time < Delay)
            return;
        Begin();
        Elapsed = _time - Delay;
        while (Duration > 0 && Elapsed >= Duration && (Loops < 0 || _loopsDone + 1 < Loops))
        {
            _loopsDone++;
            _time -= Duration;
            Elapsed -= Duration;
        }
        if (Duration <= 0 || (Elapsed >= Duration && Loops >= 0))
        {
            Finish();
            return;
        }
        Write(Elapsed / Duration);
        _onUpdate?.Invoke(this);
    }

    private void Begin()
    {
        if (_begun)
            return;
        _begun = true;
        _begin?.Invoke();
    }

    private void Finish()
    {
        Elapsed = Duration;
        Write(1f);
        IsComplete = true;
        _onUpdate?.Invoke(this);
        _onComplete?.Invoke();
        _completion?.TrySetResult();
    }

    private void Write(float linear)
    {
        var backwards = LoopKind == LoopKind.Yoyo && _loopsDone % 2 == 1;
        Progress = Easing.Apply(Ease, backwards ? 1 - linear : linear);
        _apply(Progress);
    }
}

using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Plays on game time: slowed, and stopped while paused.</summary>
    Normal,

    /// <summary>Plays on real time, also while the game is paused (menus).</summary>
    UnscaledTime,
}

public enum AnimatorCullingMode
{
    AlwaysAnimate,

    /// <summary>While nobody sees the model its machine still runs and its events fire, but its parts stay put.</summary>
    CullUpdateTransforms,
}

/// <summary>
/// Plays a <see cref="AnimatorController"/> on this object's parts: runs its layered state machines on the
/// parameters that scripts set, samples and cross-fades the clips, fires their events by name on this object's
/// scripts, and works out the root motion of the frame. The engine steps every enabled animator after the
/// navigation agents and before the aim rigs.
/// </summary>
public sealed class Animator : Script
{
    private readonly List<ClipEvent> _events = [];
    private readonly HashSet<int> _warned = [];
    private AnimatorController? _controller;
    private float[] _values = [];
    private LayerPlayback[] _layers = [];
    private Transform?[] _targets = [];
    private Vector4[] _rest = [];
    private Channel[] _channels = [];
    private PoseBuffer? _pose;
    private PoseBuffer? _layerPose;
    private bool _bound;

    /// <summary>Swapping the controller starts every layer afresh in its default state, with default values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            _controller = value;
            Reset();
        }
    }

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When set, the animator moves and turns its own object by the clips' root motion.</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public AnimatorCullingMode CullingMode { get; set; }

    /// <summary>Whether the model is on screen; the renderer keeps it, headless worlds leave it true.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>The world-space movement the clips' root motion asks for in the last frame.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The turn the clips' root motion asks for in the last frame.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public int LayerCount => _layers.Length;

    /// <summary>The same number for the same text, for parameter and state ids worked out once.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Index(id) is var i and >= 0 ? _values[i] : 0f;

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)GetFloat(id);

    /// <summary>Also reads a trigger: true while it is set and not yet consumed.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => GetFloat(id) != 0f;

    public void SetFloat(string name, float value) => Set(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => Set(id, value, null);

    public void SetInteger(string name, int value) => Set(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => Set(id, value, null);

    /// <summary>Also writes a trigger: true sets it, false resets it.</summary>
    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1f : 0f, name);

    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f, null);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), 1f, name);

    public void SetTrigger(int id) => Set(id, 1f, null);

    public void ResetTrigger(string name) => Set(StringToHash(name), 0f, name);

    public void ResetTrigger(int id) => Set(id, 0f, null);

    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < _layers.Length; i++)
            if (_layers[i].Layer.Name == name)
                return i;
        return -1;
    }

    /// <summary>How much of a layer's pose replaces the layers below; the first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight) =>
        Layer(layer).Weight = Mathq.Clamp01(weight);

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var playback = Playing(layer);
        return playback.Info(playback.Current, playback.CurrentTime);
    }

    /// <summary>The state a layer fades into; empty outside a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
    {
        var playback = Playing(layer);
        return playback.Info(playback.Next, playback.NextTime);
    }

    public bool IsInTransition(int layer) => Playing(layer).Next is not null;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer)
    {
        var playback = Playing(layer);
        return playback.Next is null
            ? default
            : new AnimatorTransitionInfo(playback.Transition, playback.Blend, playback.Duration);
    }

    /// <summary>Jumps to a state at once. A layer of -1 means the first layer that has such a state.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (Resolve(state, layer) is var (playback, target))
            playback.Play(target, normalizedTime);
    }

    /// <summary>Fades from the state now playing into another over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float normalizedTime = 0f)
    {
        if (Resolve(state, layer) is var (playback, target))
            playback.CrossFade(target, seconds, normalizedTime);
    }

    /// <summary>Takes the parts' current local poses as their rest pose and finds them again by path.</summary>
    public void Rebind()
    {
        _bound = false;
        Bind();
    }

    protected override void OnCreate() => Bind();

    protected override void OnEnable() => World.Animation.Add(this);

    protected override void OnDisable() => World.Animation.Remove(this);

    /// <summary>One frame: machines, events, root motion, then the pose.</summary>
    internal void Evaluate()
    {
        if (_controller is null || _layers.Length == 0)
            return;
        // A clip added to the controller after binding brings new parts to find.
        if (!_bound || _targets.Length != _controller.Slots.Count)
            Rebind();
        var delta =
            (
                UpdateMode == AnimatorUpdateMode.UnscaledTime
                    ? World.Time.UnscaledDelta
                    : World.Time.Delta
            ) * Speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            var playback = _layers[i];
            var weight = i == 0 ? 1f : playback.Weight;
            playback.Update(delta, weight > 0f ? _events : null, rootMotion: i == 0);
        }
        MoveRoot(_layers[0]);
        if (CullingMode == AnimatorCullingMode.AlwaysAnimate || IsVisible)
            Pose();
        if (_events.Count > 0)
            FireEvents();
    }

    internal int[] SlotsOf(Clip clip) => _controller!.SlotsOf(clip);

    internal bool Holds(Condition condition)
    {
        var index = Index(condition.Hash);
        if (index < 0)
            return false;
        var value = _values[index];
        return condition.Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    /// <summary>A transition that tested a trigger uses it up.</summary>
    internal void Consume(Condition condition)
    {
        var index = Index(condition.Hash);
        if (index >= 0 && _controller!.Parameters[index].Type == ParameterType.Trigger)
            _values[index] = 0f;
    }

    internal void ReportHookError(StateBehaviour behaviour, string hook, Exception exception) =>
        World.ReportScriptError(this, $"{behaviour.GetType().Name}.OnState{hook}", exception);

    private void Reset()
    {
        _bound = false;
        if (_controller is null)
        {
            _values = [];
            _layers = [];
            return;
        }
        _values = _controller.Parameters.Select(p => p.Default).ToArray();
        _layers = _controller.Layers.Select(l => new LayerPlayback(this, l)).ToArray();
        if (IsAttached)
            Bind();
    }

    private bool IsAttached => this.IsAlive();

    private void Bind()
    {
        if (_bound || _controller is null || !IsAttached)
            return;
        _bound = true;
        var slots = _controller.Slots;
        _targets = new Transform?[slots.Count];
        _rest = new Vector4[slots.Count];
        _channels = slots.Select(s => s.Channel).ToArray();
        for (var i = 0; i < slots.Count; i++)
        {
            var (path, channel) = slots[i];
            var target = path.Length == 0 ? Transform : Transform.FindPath(path);
            _targets[i] = target;
            if (target is null)
                continue;
            var rotation = target.LocalRotation;
            _rest[i] = channel switch
            {
                Channel.Position => new Vector4(target.LocalPosition, 0f),
                Channel.Scale => new Vector4(target.LocalScale, 0f),
                _ => new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W),
            };
        }
        _pose = new PoseBuffer(slots.Count);
        _layerPose = new PoseBuffer(slots.Count);
        _masks = _layers
            .Select(l => slots.Select(s => l.Layer.MaskAllows(s.Path)).ToArray())
            .ToArray();
        foreach (var clip in _controller.Clips)
        foreach (var clipEvent in clip.Events)
            MessageBus.Prepare(Object, clipEvent.Function, clipEvent.Argument?.GetType());
    }

    private bool[][] _masks = [];

    private void MoveRoot(LayerPlayback first)
    {
        if (first.RootMove == Vector3.Zero && first.RootTurn == 0f)
        {
            DeltaPosition = Vector3.Zero;
            DeltaRotation = Quaternion.Identity;
            return;
        }
        var rotation = Transform.Rotation;
        DeltaPosition = rotation.Rotate(first.RootMove);
        DeltaRotation =
            first.RootTurn == 0f ? Quaternion.Identity : Mathq.Euler(0f, first.RootTurn);
        if (!ApplyRootMotion)
            return;
        Transform.Position += DeltaPosition;
        Transform.Rotation = (DeltaRotation * rotation).SafeNormalize();
    }

    private void Pose()
    {
        var pose = _pose!;
        var layerPose = _layerPose!;
        var channels = _channels;
        Array.Copy(_rest, pose.Values, _rest.Length);
        for (var l = 0; l < _layers.Length; l++)
        {
            var weight = l == 0 ? 1f : _layers[l].Weight;
            if (weight <= 0f)
                continue;
            layerPose.Clear();
            _layers[l].Sample(layerPose);
            var mask = _masks[l];
            for (var s = 0; s < channels.Length; s++)
            {
                if (layerPose.Weights[s] <= 0f || !mask[s])
                    continue;
                var rotation = channels[s] == Channel.Rotation;
                layerPose.Complete(s, _rest[s], rotation);
                pose.Values[s] = rotation
                    ? Slerp(pose.Values[s], layerPose.Values[s], weight)
                    : Vector4.Lerp(pose.Values[s], layerPose.Values[s], weight);
            }
        }
        for (var s = 0; s < channels.Length; s++)
        {
            if (_targets[s] is not { } target)
                continue;
            var v = pose.Values[s];
            switch (channels[s])
            {
                case Channel.Position:
                    target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case Channel.Scale:
                    target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                default:
                    target.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W);
                    break;
            }
        }
    }

    private void FireEvents()
    {
        // Handlers may play states or set parameters; they see the frame's pose already written.
        for (var i = 0; i < _events.Count && IsAlive; i++)
            Object.Send(_events[i].Function, _events[i].Argument);
        _events.Clear();
    }

    private static Vector4 Slerp(Vector4 a, Vector4 b, float t)
    {
        if (t >= 1f)
            return b;
        var q = Quaternion.Slerp(
            new Quaternion(a.X, a.Y, a.Z, a.W),
            new Quaternion(b.X, b.Y, b.Z, b.W),
            t
        );
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    private int Index(int id) => _controller?.ParameterIndex(id) ?? -1;

    private void Set(int id, float value, string? name)
    {
        var index = Index(id);
        if (index >= 0)
        {
            _values[index] =
                _controller!.Parameters[index].Type == ParameterType.Int
                    ? MathF.Truncate(value)
                    : value;
            return;
        }
        if (_controller is not null && _warned.Add(id) && this.IsAlive())
            World.Log.Warning(
                $"{Object.Path}: controller {_controller.Name} has no parameter {name ?? id.ToString()}"
            );
    }

    private LayerPlayback Layer(int layer) =>
        layer >= 0 && layer < _layers.Length
            ? _layers[layer]
            : throw new ArgumentOutOfRangeException(
                nameof(layer),
                $"The animator has {_layers.Length} layers."
            );

    private LayerPlayback Playing(int layer)
    {
        var playback = Layer(layer);
        if (!playback.Started)
            playback.Start();
        return playback;
    }

    private (LayerPlayback, AnimatorState)? Resolve(string state, int layer)
    {
        if (_controller is null)
            return null;
        var name = state;
        var dot = state.IndexOf('.');
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            var candidate = _layers[i].Layer;
            if (dot > 0 && state.StartsWith(candidate.Name + ".", StringComparison.Ordinal))
                name = state[(candidate.Name.Length + 1)..];
            if (candidate.Find(name) is { } found)
                return (Playing(i), found);
            name = state;
        }
        if (this.IsAlive())
            World.Log.Warning($"{Object.Path}: controller {_controller.Name} has no state {state}");
        return null;
    }
}

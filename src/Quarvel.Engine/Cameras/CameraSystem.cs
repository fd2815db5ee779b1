using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Cameras;

/// <summary>
/// The camera brain: each frame it picks the live virtual camera (highest priority; on a tie the one enabled or
/// re-prioritised last), blends to a newly live one over <see cref="DefaultBlend"/> seconds (0 cuts), and puts the
/// result on the main <see cref="Camera"/>, in <see cref="View"/> and on the draw list.
/// </summary>
public sealed class CameraSystem(World world) : IWorldSystem
{
    private readonly List<VirtualCamera> _cameras = [];
    private readonly List<Camera> _mains = [];
    private CameraView _from;
    private VirtualCamera? _fromCamera;
    private float _blendElapsed;
    private float _blendDuration;
    private GraphicsSystem? _graphics;

    /// <summary>Seconds a change of live camera takes to blend; 0 cuts. Read when a blend starts.</summary>
    public float DefaultBlend { get; set; } = 0.1f;

    /// <summary>Blend on real time rather than game time, so blends run while paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendDuration > 0f && _blendElapsed < _blendDuration;

    /// <summary>How far the current blend has come, 0 to 1; 1 when none runs.</summary>
    public float BlendProgress => IsBlending ? _blendElapsed / _blendDuration : 1f;

    /// <summary>This frame's view.</summary>
    public CameraView View { get; private set; } = CameraView.Default;

    /// <summary>The layers the main camera draws, one bit each; all when there is no main camera.</summary>
    public int CullingMask => Main?.CullingMask ?? -1;

    /// <summary>Whether the main camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The real camera the view is put on: the first enabled one.</summary>
    public Camera? Main => _mains.Count > 0 ? _mains[0] : null;

    /// <summary>Raised when another camera goes live: the one left (or none), then the new one (or none).</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? LiveChanged;

    public IReadOnlyList<VirtualCamera> Cameras => _cameras;

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Cameras)
            return;
        var delta = IgnoreTimeScale ? world.Time.UnscaledDelta : world.Time.Delta;
        foreach (var camera in _cameras)
            camera.UpdateState(delta);
        var best = Pick();
        if (best != Live)
            GoLive(best);
        if (Live is null)
        {
            View = Main?.View ?? View;
            Draw(View);
            return;
        }
        var view = Live.State;
        if (IsBlending)
        {
            _blendElapsed += delta;
            var from = _fromCamera is { IsLive: true } camera ? camera.State : _from;
            view = Blend(from, view, Ease(BlendProgress));
        }
        Show(view);
    }

    public void SceneUnloaded()
    {
        Live = null;
        _fromCamera = null;
        _blendDuration = 0f;
    }

    internal void Add(VirtualCamera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Add(Camera camera)
    {
        if (!_mains.Contains(camera))
            _mains.Add(camera);
    }

    internal void Remove(Camera camera) => _mains.Remove(camera);

    private VirtualCamera? Pick()
    {
        VirtualCamera? best = null;
        foreach (var camera in _cameras)
            if (
                camera.IsLive
                && (
                    best is null
                    || camera.Priority > best.Priority
                    || (camera.Priority == best.Priority && camera.Stamp > best.Stamp)
                )
            )
                best = camera;
        return best;
    }

    private void GoLive(VirtualCamera? next)
    {
        var previous = Live;
        var blend = DefaultBlend;
        if (previous is not null && next is not null && blend > 0f)
        {
            // Start from what is on screen, so a blend cut short blends on from where it was.
            _from = View;
            _fromCamera = IsBlending ? null : previous;
            _blendElapsed = 0f;
            _blendDuration = blend;
        }
        else
        {
            _fromCamera = null;
            _blendDuration = 0f;
        }
        Live = next;
        LiveChanged?.Invoke(previous, next);
    }

    private void Show(CameraView view)
    {
        if (Main is { } main)
        {
            main.Transform.SetPositionAndRotation(view.Position, view.Rotation);
            main.FieldOfView = view.FieldOfView;
            main.Near = view.Near;
            main.Far = view.Far;
        }
        View = view;
        Draw(view);
    }

    private void Draw(CameraView view)
    {
        // Found once the window's graphics exist; headless worlds may have none.
        _graphics ??= world.System<GraphicsSystem>();
        if (_graphics is not null)
            _graphics.Camera = view;
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static CameraView Blend(CameraView a, CameraView b, float t) =>
        new(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Slerp(a.Rotation, b.Rotation, t).SafeNormalize(),
            float.Lerp(a.FieldOfView, b.FieldOfView, t),
            float.Lerp(a.Near, b.Near, t),
            float.Lerp(a.Far, b.Far, t)
        );
}

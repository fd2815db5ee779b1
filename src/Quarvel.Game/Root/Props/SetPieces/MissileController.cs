/*
 * Flies a missile at its target and stages the cameras, effects and sounds around it. Setting
 * isActive, directly or through the trigger members, lets OnFrame launch it once and then steer it
 * each frame. The first contact while active sets _hit, which ends the flight, shows the explosion
 * and starts CameraReturnHandler. The cameras go by position in vcams: the second watches the
 * flight, the first takes over after the burst.
 */
using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;

namespace Quarvel.Root.Props;

/// <summary>
/// One missile of a mission animation: it flies at its target with the camera on it, bursts, pushes what
/// breaks, and gives the view back.
/// </summary>
public sealed class MissileController : Script, ITriggerHandler
{
    private const int CutInPriority = 30;
    private const float FlightBlend = 0.2f;
    private const float BlastRadius = 10f;
    private const float BlastForce = 500f;

    public required Transform target;
    /// <summary>
    /// The step added each frame along the missile's own axes, not scaled by frame time; the
    /// default moves it 0.5 forward per frame.
    /// </summary>
    public Vector3 speed = new(0, 0, 0.5f);
    public bool isActive;
    private Collider? _collider;
    private BoxRenderer? _renderer;
    private MissionGameObject? _missionGameObject;
    public SceneObject? propulsorFX;
    public SceneObject? explosionFX;
    private AudioSource? _audioSource;
    public AudioClip?[] _audioClips = [];
    public bool doItOnce;
    public VirtualCamera[] vcams = [];
    public Transform? root;
    /// <summary>
    /// Set at the burst and not cleared here, so a missile bursts once.
    /// </summary>
    private bool _hit;

    public bool ActivateTrigger
    {
        get => isActive;
        set => isActive = value;
    }

    public void SetTriggerData(
        VirtualCamera[] virtualCamera,
        MissionGameObject? missionGameObject,
        bool activate,
        Transform origin
    )
    {
        vcams = virtualCamera;
        _missionGameObject = missionGameObject;
        root = origin;
        isActive = activate;
    }

    protected override void OnStart()
    {
        _audioSource = Get<AudioSource>() ?? Object.Add(new AudioSource());
        _collider = Get<Collider>();
        _renderer = Get<BoxRenderer>();
        // Detached so that a target placed under the missile's own hierarchy does not move along
        // with it.
        target.SetParent(null, keepWorld: true);
        propulsorFX?.SetActive(false);
        explosionFX?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // A missile that has burst flies no further.
        if (!isActive || _hit)
            return;
        // Launch steps that must happen once, on the first active frame.
        if (!doItOnce)
        {
            doItOnce = true;
            PlayClip(0);
            if (vcams.Length > 0)
                vcams[0].Priority = 0;
            (_missionGameObject?._cameraBrain ?? World.Cameras).DefaultBlend = FlightBlend;
            if (vcams.Length > 1)
            {
                vcams[1].Priority = CutInPriority;
                vcams[1].LookAt = Transform;
            }
        }
        if (Transform.Parent is not null)
            Transform.SetParent(null, keepWorld: true);
        if (propulsorFX is { ActiveSelf: false })
            propulsorFX.SetActive(true);
        // Turning comes before the step, so the step follows the new heading and a moving target
        // is tracked.
        Transform.LookAt(target.Position);
        Transform.Position += Vector3.Transform(speed, Transform.Rotation);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (_hit || !isActive)
            return;
        // Set first, so further contacts are ignored from here on.
        _hit = true;
        World.Log.Info("Collide with " + contact.Collider.Object.Name);
        propulsorFX?.SetActive(false);
        if (_collider is not null)
            _collider.Enabled = false;
        if (_renderer is not null)
            _renderer.Enabled = false;
        // A contact without points bursts at the missile's own position.
        var point = contact.Points.Count > 0 ? contact.Points[0].Point : Transform.Position;
        if (explosionFX is not null)
        {
            explosionFX.Transform.Position = point;
            explosionFX.SetActive(true);
        }
        PlayClip(1);
        // The tag need only contain "Breakable"; then each nearby object with a Body is pushed,
        // not just the one struck.
        if (contact.Collider.Tag.Contains("Breakable", StringComparison.Ordinal))
            foreach (var near in World.Physics.OverlapSphere(point, BlastRadius))
                near.Object.Get<Body>()?.AddExplosionForce(BlastForce, point, BlastRadius);
        _ = CameraReturnHandler();
    }

    public async Task CameraReturnHandler()
    {
        try
        {
            // The flight camera holds for a second on the burst, then the first camera leads for
            // three seconds, and then both drop to 0. A cancelled wait skips straight to the last
            // step.
            await DelayReal(1);
            SetPriorities(CutInPriority, 0);
            await DelayReal(3);
        }
        catch (OperationCanceledException)
        {
            // The level went on without the missile: the cameras still go back.
        }
        SetPriorities(0, 0);
    }

    private void SetPriorities(int first, int second)
    {
        // Checked at each call, as a camera may be gone after the waits.
        if (vcams.Length > 0 && vcams[0].IsAlive())
            vcams[0].Priority = first;
        if (vcams.Length > 1 && vcams[1].IsAlive())
            vcams[1].Priority = second;
    }

    /// <summary>
    /// Clip 0 is the launch and clip 1 the burst; a missing or null entry plays nothing.
    /// </summary>
    private void PlayClip(int index)
    {
        if (
            _audioSource is not null
            && index < _audioClips.Length
            && _audioClips[index] is { } clip
        )
            _audioSource.PlayOneShot(clip);
    }
}

/*
 * Activation by the mission enables the collider, and a press, by walking in or by tapping,
 * disables it and runs ActivateExtraTrigger. That routine plays the press animation and sound,
 * waits for them, then fires the linked object. Walking in also dispatches GiveKeyToPlayer. In tap
 * mode OnFrame keeps canBeTaped up to date for OnPointerDown to read.
 */
using System.Numerics;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Triggers;

/// <summary>
/// A console button that the mission makes usable: walking into it (or tapping it from close by, looking at
/// it) presses it once, which hands over the key of its own id and then fires the linked mission object.
/// </summary>
public sealed class MissionObjectButtonTrigger : MissionTriggerHandler
{
    private const double PressSoundSeconds = 0.1;

    public Colour buttonDisabledColor = Colour.FromHex(0x3A3F46);
    public Colour buttonReadyColor = Colour.FromHex(0x3BD16F);
    public Colour buttonActivatedColor = Colour.FromHex(0x3B8BD1);
    public BoxRenderer? console;
    public Animator? _animator;
    public AudioClip? animEventAudioFX;
    public float timeToUpdate = 0.2f;
    public float time;
    public float dotProduct;
    public float dotProductLimit = 0.97f;
    public bool onRange;
    public bool canBeTaped;
    public bool tapToPickup;
    public float tapToPickupDistance = 3.5f;

    private Collider? _collider;

    public static readonly int Activate = Animator.StringToHash("Activate");

    protected override void OnCreate()
    {
        base.OnCreate();
        _collider = Get<Collider>();
        SetUsable(false, buttonDisabledColor);
    }

    protected override void ActivationEffect()
    {
        SetUsable(true, buttonReadyColor);
        Play();
    }

    protected override void DeactivationEffect()
    {
        SetUsable(false, buttonDisabledColor);
        Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Tap mode shuts out the walk-in press, and a disabled collider means the button is not
        // armed or has been pressed already.
        if (tapToPickup || !useExtraTrigger || _collider is not { Enabled: true })
            return;
        // Disabling the collider first makes a second entry fail the check above.
        SetUsable(false, buttonActivatedColor);
        Run(ActivateExtraTrigger());
        var id = _missionGameObject?.objectInfo.id ?? 0;
        // This goes out before the linked object fires, because the routine waits at least
        // PressSoundSeconds first. Without a mission object the id sent is 0.
        _levelManager?._eventDispatcherService?.Dispatch(new GiveKeyToPlayer(id));
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        // canBeTaped comes from the last timed check in OnFrame, so it can be about timeToUpdate
        // old.
        if (!tapToPickup || !canBeTaped || !useExtraTrigger || _collider is not { Enabled: true })
            return;
        SetUsable(false, buttonActivatedColor);
        Run(ActivateExtraTrigger());
    }

    protected override void OnFrame()
    {
        if (!tapToPickup)
            return;
        time += World.Time.Delta;
        if (time < timeToUpdate)
            return;
        time = 0;
        if (World.Cameras.Main is not { } camera)
            return;
        var eye = camera.Transform;
        var offset = Transform.Position - eye.Position;
        // At almost no distance the direction becomes zero, giving a dot product of 0, which is
        // below the default limit.
        var direction = offset.Length() > 1e-5f ? Vector3.Normalize(offset) : Vector3.Zero;
        dotProduct = Vector3.Dot(direction, eye.Forward);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.97
        // allows about 14 degrees off the centre of view.
        onRange = dotProduct > dotProductLimit;
        // Squared lengths are compared to spare a root: 3.5 units becomes 12.25.
        canBeTaped = offset.LengthSquared() <= tapToPickupDistance * tapToPickupDistance && onRange;
    }

    private IEnumerable<Wait> ActivateExtraTrigger()
    {
        if (!missionGameObject.IsAlive())
            yield break;
        _animator?.SetTrigger(Activate);
        if (_audioSource is not null && animEventAudioFX is not null)
        {
            _audioSource.Clip = animEventAudioFX;
            _audioSource.Play();
        }
        yield return Wait.Seconds(PressSoundSeconds);
        // A normalised time above 1 means the state has played through once; the transition test
        // keeps a blend between states from counting as the end.
        if (_animator is not null)
            yield return Wait.Until(() =>
                _animator.GetCurrentStateInfo(0).NormalizedTime > 1f && !_animator.IsInTransition(0)
            );
        FireLinkedObject();
    }

    private void SetUsable(bool usable, Colour colour)
    {
        // Looked up here as well, so the method works even when _collider has not been set yet.
        _collider ??= Get<Collider>();
        if (_collider is not null)
            _collider.Enabled = usable;
        if (console is not null)
            console.Colour = colour;
    }
}

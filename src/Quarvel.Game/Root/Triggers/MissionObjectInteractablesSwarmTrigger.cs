/*
 * OnStart gathers the child props with their bodies and colliders, and ActivationEffect arms the
 * cluster through isActive. Shots and strikes arrive through ActivateChildrens, thrown objects
 * through OnContactEnter and the player through OnTriggerEnter; each checks isActive and its own
 * flag before calling Release. Release frees the props, starts the linked object's routine if
 * there is one to fire, and dispatches the key.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.Player;
using Quarvel.Root.Props;

namespace Quarvel.Root.Triggers;

/// <summary>
/// A cluster of physics props that rests until the mission arms it and something sets it off: a shot, a
/// strike, a thrown object or the player walking in. The props then fall, or burst apart.
/// </summary>
public sealed class MissionObjectInteractablesSwarmTrigger : MissionTriggerHandler
{
    private const double LinkDelaySeconds = 0.1;

    public bool _triggedByBullets;
    public bool _triggedByThrwoables;
    public bool _triggedByTrigger;
    public bool _triggedByMeele;
    public bool _willExplode;
    public float explosionRadius = 5f;
    public float explosionForce = 10f;
    public bool isActive;
    public AudioClip? animEventAudioFX;

    private InteractableObjectController[] _interactableObjects = [];
    /// <summary>
    /// Holds one entry per prop, null where the prop has no body, so users must check each entry.
    /// </summary>
    private readonly List<Body?> _interactableObjectsRb = [];
    private readonly List<Collider?> _interactableObjectsCols = [];
    private Collider? _boxCollider;

    protected override void OnCreate()
    {
        base.OnCreate();
        _boxCollider = Get<Collider>();
    }

    // The props are gathered once the scene is built, when every one of them is in place.
    protected override void OnStart()
    {
        _interactableObjectsRb.Clear();
        _interactableObjectsCols.Clear();
        _interactableObjects =
        [
            .. Object.GetAllInChildren<InteractableObjectController>(includeInactive: false),
        ];
        foreach (var prop in _interactableObjects)
            _interactableObjectsRb.Add(prop.Get<Body>());
        foreach (var prop in _interactableObjects)
            _interactableObjectsCols.Add(prop.Get<Collider>());
    }

    protected override void ActivationEffect()
    {
        Play();
        isActive = true;
    }

    protected override void DeactivationEffect() => Play();

    public override void ActivateChildrens(MissionGameObject.TriggerType triggerType)
    {
        // Bullets and strikes exclude each other: with both flags set, neither type fires.
        var fires =
            isActive
            && (
                (
                    triggerType == MissionGameObject.TriggerType.Bullet
                    && _triggedByBullets
                    && !_triggedByMeele
                )
                || (
                    triggerType == MissionGameObject.TriggerType.Meelee
                    && _triggedByMeele
                    && !_triggedByBullets
                )
            );
        if (!fires)
            return;
        World.Log.Info("Activating children");
        // Disarmed before the release, so further hits, contacts or entries fail their isActive
        // check.
        isActive = false;
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
        Release();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Collider.Tag == "Usable" && isActive && _triggedByThrwoables)
            Release();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        World.Log.Info(
            $"Triggered: {other.Tag}, {isActive}, triggered by trigger {_triggedByTrigger}"
        );
        if (isActive && _triggedByTrigger && other.Tag == "Player")
            Release();
    }

    private void Release()
    {
        // Not awaited: it runs up to its first delay and then goes on by itself, so the key and
        // the linked object do not wait for the last prop to fall.
        _ = TriggerInteractables();
        if (useExtraTrigger)
            Run(ActivateExtraTrigger());
        var id = _missionGameObject?.objectInfo.id ?? 0;
        _levelManager?._eventDispatcherService?.Dispatch(new GiveKeyToPlayer(id));
    }

    private IEnumerable<Wait> ActivateExtraTrigger()
    {
        if (!missionGameObject.IsAlive())
            yield break;
        if (_audioSource is not null && animEventAudioFX is not null)
        {
            _audioSource.Clip = animEventAudioFX;
            _audioSource.Play();
        }
        // The short wait also means the key from Release is dispatched before the linked object
        // fires.
        yield return Wait.Seconds(LinkDelaySeconds);
        FireLinkedObject();
    }

    private async Task TriggerInteractables()
    {
        // Colliders go on before any body is freed, so the props can land on things and on each
        // other.
        foreach (var collider in _interactableObjectsCols)
            if (collider.IsAlive())
                collider!.Enabled = true;
        foreach (var body in _interactableObjectsRb)
        {
            // Gives a pause from 0.1 up to 0.2 seconds, used only when the props fall one by one.
            var r = 0.1 + World.Random.NextDouble() * 0.1;
            // A prop without a body has nothing to release.
            if (!body.IsAlive())
                continue;
            // A kinematic body ignores forces, so this must come before the explosion.
            body!.IsKinematic = false;
            body.UseGravity = true;
            if (_willExplode)
            {
                // This branch skips the delay, so all the bodies burst in the same pass.
                body.AddExplosionForce(explosionForce, Transform.Position, explosionRadius);
                continue;
            }
            try
            {
                // Cuts the pause to whole milliseconds: 0.1537 gives 153.8, floored to 153, so
                // 0.153 s. The added 0.1 keeps a product a hair under a whole number from losing a
                // millisecond.
                await DelayReal(Math.Floor(r * 1000 + 0.1) / 1000);
            }
            catch (OperationCanceledException)
            {
                // On cancellation the props not yet reached keep their bodies as they were.
                return;
            }
        }
    }
}

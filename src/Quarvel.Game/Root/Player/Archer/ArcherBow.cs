using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// What every archer's bow does: while it is enabled it hears its archer's draw and release through the relay on the
/// archer's model, nocks an arrow on the draw, and looses it along the bow at the force its archer aims with.
/// </summary>
public abstract class ArcherBow : Script
{
    public required Template arrowPrefab;
    public SceneObject? currentArrow;
    public Body? _arrowRB;
    public float force = 10f;
    public AudioSource? _audioSource;
    public AudioClip? arrowShotClip;

    private BowClipRelay? _relay;

    /// <summary>The force the bow's archer aims with; none while the bow has no archer.</summary>
    protected abstract float? AimedForce { get; }

    /// <summary>Whether the archer may nock now (a fallen one may not).</summary>
    protected virtual bool MayNock => true;

    protected override void OnStart()
    {
        _relay = FindRelay();
        Listen(true);
    }

    // Back on after being switched off: listen again (the first time, the start does it).
    protected override void OnEnable()
    {
        if (_relay is not null)
            Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnFrame()
    {
        if (AimedForce is { } aimed)
            force = aimed;
    }

    /// <summary>Nocks an arrow, unless one is nocked already.</summary>
    public void SetArrowPrefab()
    {
        if (currentArrow.IsAlive() || !MayNock)
            return;
        // Made on the bow and held on it, its body still until the release.
        var arrow = World.Instantiate(arrowPrefab, Transform.Position, Quaternion.Identity);
        arrow.Transform.SetParent(Transform, keepWorld: false);
        arrow.Transform.LocalPosition = Vector3.Zero;
        arrow.Transform.LocalRotation = Quaternion.Identity;
        _arrowRB = arrow.Get<Body>();
        if (_arrowRB is not null)
        {
            _arrowRB.UseGravity = false;
            _arrowRB.IsKinematic = true;
        }
        currentArrow = arrow;
        OnNocked(arrow);
    }

    /// <summary>Finds the relay that tells this bow its archer's draw and release.</summary>
    protected abstract BowClipRelay? FindRelay();

    /// <summary>What follows a nock: the arrow is <see cref="currentArrow"/> already.</summary>
    protected abstract void OnNocked(SceneObject arrow);

    /// <summary>Answers the archer's release.</summary>
    protected abstract void OnRelease();

    /// <summary>
    /// Lets the nocked arrow go: it leaves the bow, <paramref name="launch"/> sends it along the bow at the aimed
    /// force, and the shot sounds. Nothing happens while no arrow of kind <typeparamref name="TArrow"/> is nocked.
    /// </summary>
    protected TArrow? Loose<TArrow>(Action<TArrow> launch)
        where TArrow : Script
    {
        if (
            currentArrow is not { } arrow
            || !arrow.IsAlive()
            || arrow.Get<TArrow>() is not { } flying
        )
            return null;
        arrow.Transform.SetParent(null, keepWorld: true);
        launch(flying);
        currentArrow = null;
        if (arrowShotClip is not null)
            _audioSource?.PlayOneShot(arrowShotClip);
        return flying;
    }

    private void Listen(bool on)
    {
        if (_relay is null)
            return;
        if (on)
        {
            _relay.onAimEvent?.AddListener(SetArrowPrefab);
            _relay.onFireEvent?.AddListener(OnRelease);
        }
        else
        {
            _relay.onAimEvent?.RemoveListener(SetArrowPrefab);
            _relay.onFireEvent?.RemoveListener(OnRelease);
        }
    }
}

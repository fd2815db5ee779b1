using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// What every loosed arrow does in the air: its launch is one push, it flies nose first, and its collider comes on
/// a moment after the release, so it never strikes the bow it left. A ghost (the aim line's) is never armed.
/// </summary>
public abstract class FlyingArrow : Script
{
    public Body? rb;
    public BoxCollider? _boxCollider;
    public bool _isGhost;
    public AudioClip?[] impactSoundFX = [];
    public AudioSource? audioSource;

    /// <summary>How long after the release the collider comes on.</summary>
    protected abstract float ArmAfter { get; }

    /// <summary>Whether gravity bends the flight.</summary>
    protected abstract bool Falls { get; }

    /// <summary>Whether the arrow has stuck where it hit, and flies no more.</summary>
    public virtual bool Landed => false;

    protected override void OnCreate()
    {
        rb ??= Object.Get<Body>();
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
    }

    public void Init(Vector3 velocity, bool isGhost) => Launch(velocity, isGhost).Forget();

    protected override void OnPhysicsStep()
    {
        if (rb is null || rb.IsKinematic || Landed || EndsFlight())
            return;
        var velocity = rb.Velocity;
        if (velocity.LengthSquared() >= 1e-10f)
            Transform.Rotation = Mathq.LookRotation(velocity);
    }

    /// <summary>The push the arrow takes for <paramref name="velocity"/>, the bow's.</summary>
    protected virtual Vector3 Released(Vector3 velocity) => velocity;

    /// <summary>Called once the collider is armed.</summary>
    protected virtual void OnArmed() { }

    /// <summary>Whether the flight ends this step, before the arrow turns along it.</summary>
    protected virtual bool EndsFlight() => false;

    private async Task Launch(Vector3 velocity, bool isGhost)
    {
        _isGhost = isGhost;
        if (rb is null)
            return;
        rb.IsKinematic = false;
        rb.UseGravity = Falls;
        rb.AddForce(Released(velocity), ForceMode.Impulse);
        // A ghost lives for one preview and is never armed: it waits for nothing.
        if (isGhost)
            return;
        await Delay(ArmAfter);
        if (_boxCollider.IsAlive() && !Landed)
            _boxCollider!.Enabled = true;
        OnArmed();
    }
}

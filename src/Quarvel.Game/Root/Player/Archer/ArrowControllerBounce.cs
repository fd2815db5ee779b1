using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// A ricochet arrow: flies straight without gravity in the puzzle's plane, rebounds off "Usable" surfaces at its
/// launch speed, wounds, pushes, breaks and detonates what it strikes, and asks for a verdict when it ends.
/// </summary>
public sealed class ArrowControllerBounce : FlyingArrow
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string BreakableTag = "Breakable";
    public const string UsableTag = "Usable";
    public const int Bounces = 10;
    public const int ArcherDamage = 25;
    private const float ArmSeconds = 0.1f;
    private const float EndSeconds = 1f;
    private const float PushImpulse = 30f;

    public int bouncesLeft = Bounces;
    public float _velMagnitude;

    protected override float ArmAfter => ArmSeconds;

    protected override bool Falls => false;

    // It flies in the puzzle's plane, and keeps the launch speed for its rebounds.
    protected override Vector3 Released(Vector3 velocity)
    {
        velocity.Z = 0;
        World.Log.Info($"Arrow Velocity {velocity}");
        _velMagnitude = new Vector2(velocity.X, velocity.Y).Length();
        return velocity;
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.Object;
        if (_isGhost || other.Name.Contains("Arrow", StringComparison.Ordinal))
            return;
        var manager = ArcherBounceLevelManager.instance;
        switch (other.Tag)
        {
            case PlayerTag:
                other.GetInParent<PlayerControllerBounce>()?.GetDamage(ArcherDamage);
                manager?.CheckLevelStatus(false);
                Object.SetActive(false);
                return;
            case EnemyTag:
                manager?.CheckLevelStatus(false);
                Object.SetActive(false);
                return;
            case BreakableTag:
                manager?.CheckLevelStatus(false);
                Push(contact);
                Object.SetActive(false);
                return;
        }
        if (other.Tag == UsableTag)
            Rebound(contact);
        bouncesLeft--;
        if (bouncesLeft == 0)
        {
            manager?.CheckLevelStatus(false);
            EndLater().Forget();
        }
    }

    private void Push(Contact contact)
    {
        var velocity = rb?.Velocity ?? Vector3.Zero;
        var length = velocity.Length();
        var direction = length > 1e-5f ? velocity / length : Vector3.Zero;
        var other = contact.Object;
        contact.Body?.AddForce(direction * PushImpulse, ForceMode.Impulse);
        other.GetInParent<CrateController>()?.Break();
        other.GetInParent<ExplosiveBarrelArcherController>()?.Explode();
    }

    /// <summary>Reflects the flight as it struck, before the solver's push, and gives back the launch speed.</summary>
    private void Rebound(Contact contact)
    {
        if (rb is null)
            return;
        var v = rb.VelocityBeforeStep;
        var n = contact.Points[0].Normal;
        var r = v - 2 * Vector3.Dot(v, n) * n;
        var length = r.Length();
        var d = length > 1e-5f ? r / length : Vector3.Zero;
        var velocity = new Vector3(d.X * _velMagnitude, d.Y * _velMagnitude, 0);
        rb.Velocity = velocity;
        if (velocity != Vector3.Zero)
            Transform.Rotation = Mathq.LookRotation(velocity, -Vector3.UnitZ);
        if (impactSoundFX.ElementAtOrDefault(0) is { } clip)
            audioSource?.PlayOneShot(clip);
    }

    private async Task EndLater()
    {
        await Delay(EndSeconds);
        Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Object;
        World.Log.Info("Arrow Trigger " + target.Name + ", tag " + target.Tag);
        if (target.Tag == EnemyTag && target.GetInParent<EnemyControllerBounce>() is { } enemy)
        {
            World.Log.Info("EnemyHit");
            enemy.GetDamage();
            // The trigger reaches a little ahead of the solid box, so a wound that kills switches the body's collider
            // off before the solid contact can end the arrow there: it ends here as that contact would end it,
            // rather than flying on through the body.
            if (enemy._collider is { Enabled: false })
            {
                ArcherBounceLevelManager.instance?.CheckLevelStatus(false);
                Object.SetActive(false);
            }
        }
    }
}

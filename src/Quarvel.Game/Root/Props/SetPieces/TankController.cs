/*
 * While canRotate is set, OnFrame eases the turret and cannon round by the player's position, then
 * casts a ray along the cannon. A ray that meets the player calls Fire, which clears canRotate and
 * runs FireCycle. That routine shows the muzzle flash, waits out the reload and sets canRotate
 * again, so the tank neither turns nor aims for about 5.2 real seconds after a shot.
 * FireProjectile stands apart from this loop and launches a body from the fire point.
 */
using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.Player;

namespace Quarvel.Root.Props;

/// <summary>A tank that turns its turret and cannon after the player and fires when the cannon lines up.</summary>
public sealed class TankController : Script
{
    private const double FlashSeconds = 0.2;
    private const double ReloadSeconds = 5;
    private const float ProjectileImpulse = 10f;

    private Transform? _target;
    private Transform? _turret;
    public required Transform cannon;
    public bool canRotate = true;
    public Template? _projectile;
    public Transform? _firePoint;
    public AudioSource?[] audioSource = [];
    public SceneObject? muzzleFlash;

    private Collider? _lastHit;

    protected override void OnStart()
    {
        _target =
            World.Objects.Find<PlayerController>()?.Transform
            ?? World.Objects.WithTag("Player")?.Transform;
        _turret = Transform;
        muzzleFlash?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (canRotate)
            RotateTurretSlowly();
    }

    public void RotateTurretSlowly()
    {
        if (_target is null || !_target.Object.IsAlive() || _turret is null)
            return;
        if (audioSource.Length > 0 && audioSource[0] is { IsPlaying: false } hum)
            hum.Play();
        var dt = World.Time.Delta;
        // The vector runs from player to turret, so the turret's forward axis settles pointing
        // away from the player, while the cannon's points at them. Dropping Y keeps the turret
        // level.
        var away = _turret.Position - _target.Position;
        away.Y = 0;
        // A near-zero vector gives no direction to look along. Slerp by dt covers that share of
        // the remaining angle: 2% in a 0.02 s frame, so the turn slows as it lines up.
        if (away.LengthSquared() > 1e-6f)
            _turret.Rotation = Quaternion.Slerp(_turret.Rotation, Mathq.LookRotation(away), dt);
        var towards = _target.Position - cannon.Position;
        if (towards.LengthSquared() > 1e-6f)
            cannon.Rotation = Quaternion.Slerp(cannon.Rotation, Mathq.LookRotation(towards), dt);
        if (!World.Physics.Raycast(cannon.Position, cannon.Forward, out var hit))
        {
            _lastHit = null;
            return;
        }
        // Told once for each thing the cannon comes onto, not each time its sweep comes back to it.
        if (hit.Collider != _lastHit)
            World.Log.InfoOnce("Cannon Hit: " + hit.Collider.Object.Name);
        _lastHit = hit.Collider;
        if (hit.Collider.Tag.Contains("Player", StringComparison.Ordinal))
            Fire();
    }

    public void Fire()
    {
        if (audioSource.Length > 1)
            audioSource[1]?.Play();
        // Cleared before the routine starts, so OnFrame cannot reach Fire again until FireCycle
        // has finished.
        canRotate = false;
        Run(FireCycle());
    }

    private IEnumerable<Wait> FireCycle()
    {
        muzzleFlash?.SetActive(true);
        yield return Wait.RealSeconds(FlashSeconds);
        muzzleFlash?.SetActive(false);
        yield return Wait.RealSeconds(ReloadSeconds);
        canRotate = true;
    }

    public void FireProjectile()
    {
        if (_projectile is null || _firePoint is null)
            return;
        var shot = World.Instantiate(_projectile, _firePoint.Position, Quaternion.Identity);
        // A template without a body gets one here, since the impulse needs something to act on.
        var body = shot.Get<Body>() ?? shot.Add(new Body());
        body.AddForce(_firePoint.Forward * ProjectileImpulse, ForceMode.Impulse);
    }
}

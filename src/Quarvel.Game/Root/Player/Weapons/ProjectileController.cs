using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;

namespace Quarvel.Root.Player;

/// <summary>
/// One pooled projectile: a bullet's tracer, a plasma ball, a beam or a launched grenade. It flies, hits what
/// it meets (unless the weapon's ray has already dealt the damage) and goes back to its pool when its life ends.
/// </summary>
public sealed class ProjectileController : Script
{
    private static readonly Vector3 DefaultSpeed = new(0, 0, 60);
    private const double GrenadeLaunchSeconds = 0.1;
    private const double ExplosionSeconds = 1.5;
    private const double RaycastTracerSeconds = 0.15;

    public Vector3 speed = DefaultSpeed;
    public float life = 5f;
    public int damage = 10;
    public SceneObject? origin;
    public bool isUsingRaycast;
    public float granadeThrowForce = 30f;
    public float granadeAreaRadius = 5f;
    public float granadePower = 10f;
    public SceneObject? body;
    public SceneObject? explosionObj;

    public TrailRenderer? trailRenderer;
    public ProjectilePoolManager? Pool;

    public ProjectileAbility.ProjectileType type;
    public ProjectileAbility.ProjectileFX fxType;

    private bool _done;

    // When the flight ends on game time, its whole life or a tracer's moment; never while none is under way.
    // A time and not a routine, since a shot starts one or two of these and a routine each would be garbage.
    private double _endsAt = double.PositiveInfinity;

    public event Action? ProjectileLifeEndEvent;

    /// <summary>Sets the projectile's kind and starts its flight.</summary>
    public void SetProjectile(
        ProjectileAbility.ProjectileType kind,
        ProjectileAbility.ProjectileFX fx
    )
    {
        type = kind;
        fxType = fx;
        _done = false;
        SetSolid(true);
        // Every take starts from the template's speed, so a beam that stood still leaves no still bullets.
        speed = kind
            is ProjectileAbility.ProjectileType.LaserBeam
                or ProjectileAbility.ProjectileType.Fire
            ? Vector3.Zero
            : DefaultSpeed;
        body?.SetActive(kind != ProjectileAbility.ProjectileType.LaserBeam);
        trailRenderer?.Clear();
        if (
            kind
            is ProjectileAbility.ProjectileType.LaserBeam
                or ProjectileAbility.ProjectileType.Cat
                or ProjectileAbility.ProjectileType.Melee
        )
            return;
        InitBullet();
    }

    public void InitBullet()
    {
        var rigid = Object.Get<Body>();
        if (type == ProjectileAbility.ProjectileType.Grenade)
        {
            speed = Vector3.Zero;
            _ = Guard(SetGranade(rigid));
            return;
        }
        if (rigid is not null)
        {
            rigid.IsKinematic = true;
            rigid.UseGravity = false;
        }
        EndAfter(MathF.Floor(life));
    }

    /// <summary>
    /// Marks the shot as already dealt by the weapon's ray: it flies as a tracer only, briefly. It touches nothing on
    /// its way, so it neither knocks things about nor sets anything off; what stands in front hides it.
    /// </summary>
    public void UseRaycast()
    {
        isUsingRaycast = true;
        SetSolid(false);
        EndAfter(RaycastTracerSeconds);
    }

    private void SetSolid(bool solid)
    {
        if (Object.Get<Collider>() is { } hitBox)
            hitBox.Enabled = solid;
    }

    private async Task SetGranade(Body? rigid)
    {
        await Delay(GrenadeLaunchSeconds);
        if (rigid is null)
            return;
        rigid.IsKinematic = false;
        rigid.UseGravity = true;
        rigid.AddForce(Transform.Forward * granadeThrowForce, ForceMode.Impulse);
    }

    /// <summary>Ends the flight <paramref name="seconds"/> of game time from now, or at once.</summary>
    private void EndAfter(double seconds)
    {
        _endsAt = double.PositiveInfinity;
        if (seconds > 0)
            _endsAt = World.Time.Now + seconds;
        else
            _ = Guard(KillBullet(0));
    }

    protected override void OnFrame()
    {
        if (type != ProjectileAbility.ProjectileType.Grenade && !_done)
            Transform.Position += Transform.TransformDirection(speed) * World.Time.Delta;
        if (World.Time.Now >= _endsAt - 1e-9)
        {
            _endsAt = double.PositiveInfinity;
            _ = Guard(KillBullet(0));
        }
    }

    // Switched off, the flight's end is forgotten, as a routine's would be.
    protected override void OnDisable() => _endsAt = double.PositiveInfinity;

    protected override void OnContactEnter(Contact contact) => Hit(contact.Object, contact.Point);

    protected override void OnTriggerEnter(Collider other) => Hit(other.Object, Transform.Position);

    private void Hit(SceneObject struck, Vector3 point)
    {
        if (_done || struck.Get<ProjectileController>() is not null)
            return;
        if (type == ProjectileAbility.ProjectileType.Grenade)
        {
            Explode(point);
            return;
        }
        _endsAt = double.PositiveInfinity;
        if (
            !isUsingRaycast
            && struck.Tag.Contains(WeaponManager.EnemyBossTag, StringComparison.Ordinal)
        )
            struck.Get<AIHealth>()?.TakeDamage(damage, Transform.Position);
        else if (
            !isUsingRaycast && struck.Tag.Contains(WeaponManager.EnemyTag, StringComparison.Ordinal)
        )
            WeaponTargets
                .On(struck)
                ?.Damage(damage, origin?.Transform, WeaponManager.RagdollForce, false);
        _ = Guard(KillBullet(0));
    }

    /// <summary>A grenade goes off once: what is near takes the damage, less with distance, never below nothing.</summary>
    private void Explode(Vector3 point)
    {
        _done = true;
        var rigid = Object.Get<Body>();
        if (rigid is not null)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.IsKinematic = true;
        }
        body?.SetActive(false);
        explosionObj?.SetActive(true);
        explosionObj?.Get<ParticleEmitter>()?.Burst(40);
        World.Objects.Find<WeaponManager>()?.PlaySound("grenade_explosion");
        World.Objects.Find<ExplosionHolePoolManager>()?.Place(point, Vector3.UnitY, null);
        var visited = new HashSet<SceneObject>();
        foreach (var collider in World.Physics.OverlapSphere(point, granadeAreaRadius))
        {
            var target = collider.Object;
            if (!visited.Add(target))
                continue;
            if (target.Tag.Contains(WeaponManager.EnemyTag, StringComparison.Ordinal))
            {
                target.Get<Body>()?.AddExplosionForce(granadePower, point, granadeAreaRadius);
                var d = Vector3.Distance(target.Transform.Position, point);
                var amount = Math.Max(0, (int)(damage - d / granadeAreaRadius * damage));
                WeaponTargets
                    .On(target)
                    ?.Damage(amount, origin?.Transform, WeaponManager.RagdollForce, false);
            }
        }
        _ = Guard(KillBullet(ExplosionSeconds));
    }

    public async Task KillBullet(double seconds)
    {
        _done = true;
        if (seconds > 0)
            await Delay(seconds);
        ProjectileLifeEndEvent?.Invoke();
        if (Pool?.Pool is { } pool && Object.ActiveSelf)
            pool.Release(this);
    }

    public void ResetProjectile()
    {
        explosionObj?.SetActive(false);
        body?.SetActive(true);
        trailRenderer?.Clear();
        _endsAt = double.PositiveInfinity;
    }

    private static async Task Guard(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }
}

/*
 * Runs a throwable from hand to blast, beginning when its object is enabled. Enabling prepares the
 * collider and body and starts a timed routine that frees the item from the hand, throws it and
 * then arms it. The first contact after arming shows the explosion, walks the colliders in reach
 * to light fires and apply effects by tag, and starts a second routine that puts the item to rest.
 * Two flags, armed and exploded, decide whether a contact counts.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Dungeon;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// A thrown grenade, molotov or banana. Switched on when the carried item leaves the hand: it flies along the
/// view, arms, and explodes once at its first collision: it pushes and breaks what is near, hurts enemies with a
/// falloff, and may start fires.
/// </summary>
public sealed class ThrowableController : Script
{
    private const double LiftSeconds = 0.1;
    /// <summary>
    /// Contacts in this short time after the throw are ignored, so touching something right at the
    /// hand does not set the item off.
    /// </summary>
    private const double ArmSeconds = 0.05;
    private const double SwitchOffSeconds = 2.0;
    private const float DebrisPowerFactor = 10f;
    private const float UpwardModifier = 3f;
    private const int ExplosionParticles = 40;

    public int damage = 10;
    public float granadeThrowForce = 30f;
    public float granadeAreaRadius = 5f;
    public float granadePower = 10f;
    public float grenadeThrowHeightOffset = 0.4f;
    public float grenadeThrowAngleOffset = 30f;
    public bool isGranadeDamagingPlayer;
    public float desiredProbability = 0.3f;
    public bool isExplosiveMolotov;
    public SceneObject? explosionObj;
    public SceneObject? _grenadeMeshRenderer;
    public BoxCollider? _grenadeCollider;
    public string explosionSound = "grenade_explosion";

    public SceneObject? origin;
    public bool isActive;
    public Body? _rigidbody;
    public ThrowablePickup? _throwablePickup;

    /// <summary>Set when the explosion has gone off; a bounce afterwards does not explode again.</summary>
    public bool exploded;

    public FireFXPoolManager? fireFXPoolManager;
    public ExplosionHolePoolManager? _explosionHolePoolManager;

    protected override void OnEnable()
    {
        _grenadeCollider ??= Object.Get<BoxCollider>();
        if (_grenadeCollider is not null)
            _grenadeCollider.Enabled = true;
        // Adds a body when the item has none, which is why the throw routine can use the field
        // without a null check. Gravity stays off until that routine lets go of the item.
        _rigidbody = Object.Get<Body>() ?? Object.Add(new Body());
        _rigidbody.UseGravity = false;
        origin = World.Objects.WithTag(PickableItem.PlayerTag);
        _throwablePickup = Object.Get<ThrowablePickup>();
        _ = Guard(SetGranade());
    }

    /// <summary>
    /// The order matters: the item leaves its parent, takes the camera's rotation, is raised and
    /// tilted, and only then pushed, because the push follows the forward direction those steps
    /// produce. Without a main camera it keeps the rotation it had in the hand.
    /// </summary>
    public async Task SetGranade()
    {
        await Delay(LiftSeconds);
        _rigidbody!.UseGravity = true;
        _rigidbody.IsKinematic = false;
        Transform.SetParent(null);
        if (World.Cameras.Main?.Transform is { } camera)
            Transform.Rotation = camera.Rotation;
        Transform.Position += new Vector3(0, grenadeThrowHeightOffset, 0);
        Transform.Rotation *= Mathq.Euler(-grenadeThrowAngleOffset, 0);
        _rigidbody.AddForce(Transform.Forward * granadeThrowForce, ForceMode.Impulse);
        await Delay(ArmSeconds);
        isActive = true;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!isActive || exploded)
            return;
        exploded = true;
        Explode();
        if (contact.Object.CompareTag(WeaponManager.InteractableTag))
            (_explosionHolePoolManager ??= World.Objects.Find<ExplosionHolePoolManager>())?.Place(
                contact.Point,
                -contact.Normal,
                contact.Object
            );
        HitAround(contact.Object);
        // Only the mesh vanishes now; the children, the explosion effect among them, get the
        // switch-off delay to play out.
        _grenadeMeshRenderer?.SetActive(false);
        _ = Guard(DeactivateGrenade(SwitchOffSeconds));
    }

    public void Explode()
    {
        explosionObj?.SetActive(true);
        explosionObj?.Get<ParticleEmitter>()?.Burst(ExplosionParticles);
        World.Objects.Find<WeaponManager>()?.PlaySound(explosionSound);
    }

    /// <summary>
    /// Such a molotov lights fires but skips the tag rules, so its blast neither pushes, breaks nor
    /// hurts. An item without a pickup component does not count as one.
    /// </summary>
    private bool IsPlainMolotov =>
        _throwablePickup?.throwableID == WeaponID.ThrowableID.Molotov && !isExplosiveMolotov;

    /// <summary>
    /// Works through the colliders around the item's own position, leaving out the item itself. The
    /// set holds colliders, not objects, so an object is handled once for each of its colliders in
    /// reach.
    /// </summary>
    private void HitAround(SceneObject struck)
    {
        var centre = Transform.Position;
        var visited = new HashSet<Collider>();
        foreach (var collider in World.Physics.OverlapSphere(centre, granadeAreaRadius))
        {
            if (!visited.Add(collider) || collider.Object == Object)
                continue;
            // Drawn separately per collider, and before the molotov test below, so that a plain
            // molotov still gets its fires.
            if (CheckProbability(desiredProbability))
                (fireFXPoolManager ??= World.Objects.Find<FireFXPoolManager>())?.StartFire(
                    collider.Object.Transform.Position
                );
            if (IsPlainMolotov)
                continue;
            ApplyTagRules(collider.Object, struck, centre);
        }
    }

    /// <summary>The centre's damage lowered by distance; never below 0, so a far collider is not healed.</summary>
    public int Falloff(float distance) =>
        Math.Max(0, (int)(damage - distance / granadeAreaRadius * damage));

    /// <summary>
    /// The tag tests are separate and look for a part of the tag, so one target can fall under
    /// several of them.
    /// </summary>
    private void ApplyTagRules(SceneObject target, SceneObject struck, Vector3 centre)
    {
        var tag = target.Tag;
        // Distance runs to the object's position, not to its collider's surface, so it can exceed
        // the radius. With damage 10 and radius 5, a distance of 2.5 gives 5, while 6 would give
        // -2 and is held at 0.
        var amount = Falloff(Vector3.Distance(target.Transform.Position, centre));
        if (tag.Contains(WeaponManager.BreakableTag, StringComparison.Ordinal))
        {
            target.Get<BoxCollider>()?.DestroyComponent();
            foreach (var box in target.GetAllInChildren<BoxCollider>())
                box.Enabled = true;
            foreach (var body in target.GetAllInChildren<Body>())
            {
                // A kinematic body ignores forces, so the pieces are released before the blast
                // pushes them.
                body.IsKinematic = false;
                body.UseGravity = true;
                body.AddExplosionForce(granadePower, centre, granadeAreaRadius, UpwardModifier);
            }
        }
        if (tag.Contains("Debris", StringComparison.Ordinal))
        {
            target.Get<DebrisController>()?.SetLife();
            if (target.Get<BoxCollider>() is { } box)
                box.Enabled = true;
            if (target.Get<Body>() is { } body)
            {
                body.IsKinematic = false;
                body.UseGravity = true;
                body.AddExplosionForce(granadePower * DebrisPowerFactor, centre, granadeAreaRadius);
            }
        }
        if (tag.Contains(WeaponManager.EnemyTag, StringComparison.Ordinal))
        {
            target.Get<Body>()?.AddExplosionForce(granadePower, centre, granadeAreaRadius);
            if (WeaponTargets.On(target) is { } health)
            {
                // Names the player's transform, found by tag on enabling, as the source of the
                // damage, not the grenade's.
                health.Damage(amount, origin?.Transform, WeaponManager.RagdollForce, false);
                World.Log.Info($"Grenade Damage on Enemy {target.Name} is {amount}");
            }
            // A boss struck takes the whole blast once for each of its colliders in reach.
            else if (struck.Tag.Contains(WeaponManager.EnemyBossTag, StringComparison.Ordinal))
                struck.Get<AIHealth>()?.TakeDamage(damage, centre);
            else
                struck.Get<BossController>()?.TakeDamage(amount);
        }
        // Off by default; when on, a player in reach takes the same distance-lowered amount as an
        // enemy would.
        if (
            isGranadeDamagingPlayer
            && tag.Contains(PickableItem.PlayerTag, StringComparison.Ordinal)
        )
            target.Get<PlayerHealth>()?.GetDamage(amount, Object);
    }

    /// <summary>True with chance <paramref name="probability"/> (0..1).</summary>
    public bool CheckProbability(float probability) => World.Random.NextSingle() < probability;

    /// <summary>
    /// Stops the body and disarms the item after the wait. The item's own object stays active and
    /// only its children are switched off; the loop walks a copy of the child list, so it does not
    /// depend on that list staying unchanged.
    /// </summary>
    public async Task DeactivateGrenade(double seconds)
    {
        await Delay(seconds);
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.IsKinematic = true;
        }
        if (_grenadeCollider is not null)
            _grenadeCollider.Enabled = false;
        isActive = false;
        foreach (var child in Object.Children.ToList())
            child.SetActive(false);
    }

    /// <summary>
    /// Lets the callers start a routine without awaiting it: a cancelled wait ends it quietly,
    /// while other exceptions pass into the returned task.
    /// </summary>
    private static async Task Guard(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }
}

using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Props;

namespace Quarvel.Root.Player;

/// <summary>
/// A hit-scan shot: its line from the fire origin, the hit rules for what the line meets, and the hole where the
/// crosshair meets an interactable surface. The cat launcher's shot takes the same line.
/// </summary>
internal sealed class HitScan(WeaponManager weapons)
{
    // How far behind the muzzle a shot's line may start: the muzzle's reach in front of the eye.
    private const float MaxShotPullBack = 1f;

    /// <summary>The hit rules of a shot of <paramref name="damage"/>, then the mark it leaves.</summary>
    public void Shoot(int damage)
    {
        var modifier = weapons._powerUp?.GetBulletDamageModifier() ?? 1f;
        var shooter = WeaponTargets.Root(weapons.weaponFireOrigin!);
        if (
            CastFromFireOrigin(out var hit)
            && !weapons.Hits.Apply(
                new ShotHit(hit.Object, hit.Point, damage, modifier, shooter, weapons)
            )
        )
            return;
        MarkSurface();
    }

    /// <summary>
    /// The cat launcher's shot: a cat goes for the enemy along the fire origin, or sits where it lands; none is
    /// made when the ray meets nothing or a boss.
    /// </summary>
    public void LaunchCat()
    {
        if (
            weapons.weaponFireOrigin is not { } origin
            || weapons.currentWeapon.projectilePrefab is not { } cat
        )
            return;
        if (!CastFromFireOrigin(out var hit) || hit.Object.CompareTag(WeaponManager.EnemyBossTag))
            return;
        var enemy = hit.Object.Tag is WeaponManager.EnemyHeadTag or WeaponManager.EnemyTag;
        var made = weapons.World.Instantiate(cat, origin.Position, origin.Rotation);
        var controller = made.Get<CatWeaponController>();
        if (enemy)
            controller?.SetCat(hit.Object);
        else
            controller?.SetCat();
    }

    /// <summary>
    /// The shot's line, along the fire origin but starting level with the eye. Up close the muzzle is already
    /// inside what the crosshair is on, and a ray skips what it starts inside; from the eye's level it starts
    /// within the player's own body, which shots ignore.
    /// </summary>
    private bool CastFromFireOrigin(out RayHit hit)
    {
        hit = default;
        if (weapons.weaponFireOrigin is not { } origin)
            return false;
        var start = origin.Position;
        var direction = origin.Forward;
        if (Eye() is { } eye)
            start -=
                direction
                * Math.Clamp(Vector3.Dot(start - eye.Position, direction), 0f, MaxShotPullBack);
        return weapons.World.Physics.Raycast(
            start,
            direction,
            out hit,
            layerMask: weapons._RaycastLayerMask,
            triggers: TriggerQuery.Ignore
        );
    }

    /// <summary>A bullet hole where the crosshair meets an interactable surface; a training dummy flashes.</summary>
    private void MarkSurface()
    {
        if (Eye() is not { } eye)
            return;
        var physics = weapons.World.Physics;
        if (
            !physics.Raycast(
                eye.Position,
                eye.Forward,
                out var hit,
                layerMask: weapons._RaycastLayerMask,
                triggers: TriggerQuery.Ignore
            )
        )
            return;
        if (!hit.Object.CompareTag(WeaponManager.InteractableTag))
            return;
        if (weapons.CheckProbability(weapons.bulletHoleProbability) && weapons.useBulletHoles)
        {
            weapons._bulletHolePoolManager ??= weapons.World.Objects.Find<BulletHolePoolManager>();
            weapons._bulletHolePoolManager?.Place(hit.Point, hit.Normal, hit.Object);
        }
        hit.Object.Get<DummyTargetController>()?.OnHit();
    }

    /// <summary>A draw with a <paramref name="probability"/> percent chance; outside 0..100 it is an error and false.</summary>
    public bool Draw(int probability)
    {
        if (probability is < 0 or > 100)
        {
            weapons.World.Log.Error("Probability must be between 0 and 100.");
            return false;
        }
        return weapons.World.Random.Next(0, 101) < probability;
    }

    private Transform? Eye() =>
        weapons.FPVCamera ??= weapons.World.Objects.WithTag("FPVCam")?.Transform;
}

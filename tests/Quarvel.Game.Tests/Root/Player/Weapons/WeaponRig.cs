/*
 * Sets up the scene that weapon tests share and gives them short ways to act on it. The
 * constructor wires the fakes into the manager but runs no frame, so a test can still change the
 * inventory and owned weapons before it calls Ready. After that, Press, Release and OnMainLoop
 * each act inside one frame, and Run lets the consequences play out. Target collects the damage
 * dealt to it, and Dispose ends the world with everything in it.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Root.Player.Weapons;

/// <summary>
/// A headless world with a player that carries a weapon manager and a holder, a small weapon table, and
/// in-memory pools and owned weapons. Targets stand straight ahead of the fire origin.
/// </summary>
internal sealed class WeaponRig : IDisposable
{
    /// <summary>
    /// The seed is fixed so that random draws made from the world repeat from run to run.
    /// </summary>
    public readonly World World = World.Headless(seed: 5);
    public readonly FakeInventory Inventory = new();
    public readonly FakeWeapons Owned = new();
    public readonly FakeAudio Audio = new();
    public readonly SceneObject Player;
    public readonly WeaponManager Weapons;

    public WeaponRig(
        string[] equipped,
        bool infiniteAmmo = false,
        bool arena = false,
        IEnumerable<WeaponData>? rows = null
    )
    {
        // The spread copies the ids, so a later change to the caller's array does not reach the
        // inventory.
        Inventory.Equipped = [.. equipped];
        Player = World.CreateObject("Player");
        Player.Tag = "Player";
        var holder = World.CreateObject("Holder", Player);
        holder.Tag = WeaponManager.WeaponHolderTag;
        // The holder's height of 1.5 matches the height at which TargetAhead places its targets,
        // which keeps them level with the weapon.
        holder.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        // The ports and flags are set in the initializer, so they are in place before the manager
        // joins the player. Rows given by the caller replace the default table entirely.
        Weapons = Player.Add(
            new WeaponManager
            {
                weaponStats = new Weapon([.. rows ?? Table]),
                _inventory = Inventory,
                _weaponData = Owned,
                _audioService = Audio,
                _infinteAmmo = infiniteAmmo,
                _isMultiplayer = arena,
            }
        );
    }

    /// <summary>
    /// The text id is taken from the enum value, so the two ids of a row cannot disagree. The melee
    /// type follows from the ammo type, which means that Unarmed, a Melee row, gets Axe as well.
    /// </summary>
    public static WeaponData Row(
        WeaponID.ID id,
        AmmoType ammo,
        int clip = 30,
        bool auto = false,
        float rate = 0.1f,
        ProjectileAbility.ProjectileType type = ProjectileAbility.ProjectileType.Bullet,
        WeaponSize size = WeaponSize.Large
    ) =>
        new()
        {
            id = id.ToString(),
            weaponID = id,
            prefab = Model(id),
            clipSize = clip,
            ammoType = ammo,
            isAuto = auto,
            rateOfFire = rate,
            damage = 10,
            projectileType = type,
            weaponSize = size,
            meleeType = ammo == AmmoType.Melee ? MeleeType.Axe : MeleeType.None,
        };

    /// <summary>
    /// Small clips keep the sums short: the rifle's 5 can be filled or left short with a few
    /// rounds. Parker and ParkerDHE are both present because one id contains the other, which the
    /// lookup has to tell apart.
    /// </summary>
    public static readonly WeaponData[] Table =
    [
        Row(WeaponID.ID.AK47, AmmoType.Rifle, clip: 5, auto: true, rate: 0.1f),
        Row(WeaponID.ID.GunGlock, AmmoType.Gun, clip: 12, rate: 0.5f, size: WeaponSize.Small),
        Row(WeaponID.ID.Parker, AmmoType.Sniper, clip: 1, rate: 1f),
        Row(WeaponID.ID.ParkerDHE, AmmoType.Sniper, clip: 2, rate: 1f),
        Row(WeaponID.ID.Axe, AmmoType.Melee, clip: 0, size: WeaponSize.Melee),
        Row(WeaponID.ID.Unarmed, AmmoType.Melee, clip: 0, size: WeaponSize.Unarmed),
        Row(
            WeaponID.ID.FlamethrowerZarnik,
            AmmoType.Special,
            clip: 50,
            rate: 0.3f,
            type: ProjectileAbility.ProjectileType.Fire
        ),
        Row(
            WeaponID.ID.LaserPlasmaCannon,
            AmmoType.Special,
            clip: 50,
            rate: 0.3f,
            type: ProjectileAbility.ProjectileType.LaserBeam
        ),
    ];

    /// <summary>A model: a box, a pickup naming the weapon, a fire origin with one flame child.</summary>
    public static Template Model(WeaponID.ID id) =>
        new(
            id.ToString(),
            root =>
            {
                // The pickup carries the same id as the row that holds this model, which ties the
                // object in the scene to its weapon data.
                root.Add(new WeaponPickup { weaponID = id });
                var origin = root.World.CreateObject("Fire origin", root);
                origin.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
                origin.Add(new UtilityWeaponFireOrigin());
                var flame = root.World.CreateObject("Flame", origin);
                // The flame starts inactive, so a test that finds it active knows that firing
                // switched it on.
                flame.SetActive(false);
            }
        );

    /// <summary>Starts the manager and waits until the first weapon is in hand.</summary>
    public WeaponRig Ready()
    {
        // The wait stops as soon as setup is done. The limit of five simulated seconds turns a
        // manager that never finishes into a failed assertion with a message instead of an endless
        // loop.
        Assert.True(World.RunUntil(() => Weapons.setupDone, maxSeconds: 5), "no weapon in hand");
        return this;
    }

    /// <summary>
    /// The box is half a unit deep and centred on the distance, so its near face is 0.25 closer:
    /// 9.75 for the default of 10. Place targets before firing.
    /// </summary>
    public Target TargetAhead(float distance = 10f, string tag = WeaponManager.EnemyTag)
    {
        var target = World.CreateObject("Target");
        target.Tag = tag;
        target.Transform.Position = new Vector3(0, 1.5f, distance);
        target.Add(new BoxCollider { Size = new Vector3(2, 2, 0.5f) });
        return target.Add(new Target());
    }

    public void Press() => OnMainLoop(() => Weapons.FireChange(true, false));

    public void Release() => OnMainLoop(() => Weapons.FireChange(false, false));

    /// <summary>Does what an input handler does, inside a frame, so that its waits resume on the main loop.</summary>
    public void OnMainLoop(Action action)
    {
        // Post only queues the action; the step that follows runs it. The action has therefore
        // been started when this returns, and each call costs one sixtieth of a second of
        // simulated time.
        World.Post(action);
        World.Step(1 / 60.0);
    }

    public void Run(double seconds) => World.Run(seconds);

    public void Dispose() => World.Dispose();
}

/// <summary>
/// Records the amount of each hit in order and leaves Health as it is, so a target never dies and a
/// test can count as many hits as it likes.
/// </summary>
internal sealed class Target : Component, IDamageable
{
    public int Health { get; set; } = 100;

    public int StartHealth { get; set; } = 100;

    public List<string> ActiveEffects { get; set; } = [];

    public readonly List<int> Hits = [];

    public void Damage(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    ) => Hits.Add(DamageAmount);
}

using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Forge;

/// <summary>
/// A forge deep under the mountain, black iron lit by molten channels. The forge's guard holds the foundry floor;
/// past it, in the round casting hall, the Construct of Justice wakes as the player walks in.
/// </summary>
public sealed class ForgeScene : SceneDefinition
{
    public const string SceneName = "Forge";

    public static readonly Vector3 Start = new(0, 0, -46);

    // Lighter than the same kinds elsewhere: the forge's guard is the way to the fight, not the fight.
    private const int BrawlerHealth = 80;
    private const int RiflemanHealth = 60;

    // Met two at a time down the floor, with first aid and rounds between them: a newcomer with the starting
    // rifle and pistol comes through with health and rounds to spare for the hall.
    private static readonly (EnemyIDs, Vector3, int Health)[] Guard =
    [
        (EnemyIDs.SkullGang, new(-4, 0, -36), BrawlerHealth),
        (EnemyIDs.AK47, new(6, 0, -33), RiflemanHealth),
        (EnemyIDs.SkullGang, new(-10, 0, -26), BrawlerHealth),
        (EnemyIDs.AK47, new(4, 0, -23), RiflemanHealth),
        (EnemyIDs.SkullGang, new(0, 0, -19), BrawlerHealth),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Weather(applyAtStart: true);
        ForgeHall.Build(level);
        var rig = new LevelRig(level, ForgeMissions.Quest());
        rig.HandedOver(ForgeMissions.CoreKeyId);
        rig.Soundtrack(GameDefault.BGMBossA);
        foreach (var (kind, at, health) in Guard)
            rig.Enemy(kind, ForgeMissions.FloorGroup, at, 180, health);
        rig.Goal("Foundry floor", new(0, 0, -30));
        rig.Goal("Casting hall", ForgeHall.Hall + new Vector3(0, 0, -8));
        Supplies(rig);
        level.Finish();
        var player = rig.PlacePlayer(Start, 0);
        ForgeBoss.Build(scene, rig, player);
    }

    /// <summary>Rifle rounds for twice the Construct's health, grenades, and first aid, kept in stock in the hall.</summary>
    private static void Supplies(LevelRig rig)
    {
        rig.Ammo(new(-12, 0, -44), AmmoType.Rifle, 60);
        rig.Health(new(12, 0, -44));
        rig.Ammo(new(-12, 0, -31), AmmoType.Rifle, 60);
        rig.Ammo(new(-12, 0, -27), AmmoType.Gun, 36);
        rig.Health(new(12, 0, -31));
        rig.Ammo(new(0, 0, -17.5f), AmmoType.Rifle, 60);
        rig.Health(new(-2, 0, -17.5f));
        var hall = ForgeHall.Hall;
        rig.Restocked(PickupTemplates.Ammo(AmmoType.Rifle, 90), hall + new Vector3(-9, 0, -9));
        rig.Restocked(PickupTemplates.Ammo(AmmoType.Rifle, 90), hall + new Vector3(9, 0, -9));
        rig.Restocked(PickupTemplates.Ammo(AmmoType.Rifle, 90), hall + new Vector3(-9, 0, 9));
        rig.Restocked(PickupTemplates.Ammo(AmmoType.Rifle, 90), hall + new Vector3(9, 0, 9));
        rig.Restocked(PickupTemplates.Health, hall + new Vector3(-14, 0, 0));
        rig.Restocked(PickupTemplates.Health, hall + new Vector3(14, 0, 0));
        rig.Restocked(WeaponTemplates.Of(WeaponID.ID.Throwable), hall + new Vector3(0, 0, -12));
    }
}

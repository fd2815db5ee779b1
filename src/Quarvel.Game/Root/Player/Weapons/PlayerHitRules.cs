using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Enemies;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Root.Player;

/// <summary>
/// The rows of the player's hit rules: heads take three times the damage, agents' bodies take it whole, bosses the
/// arena upgrade's share, arena bots the damage unless they fight on the player's side, and breakable mission
/// objects give way.
/// </summary>
public static class PlayerHitRules
{
    // The arena upgrade track a boss's damage comes from, and its divisor.
    private const int BossUpgradeTrack = 2;
    private const float BossUpgradeDivisor = 100f;

    public static HitRules For(WeaponManager weapons) =>
        new HitRules()
            .Add(WeaponManager.EnemyHeadTag, "head", Head)
            .Add(WeaponManager.EnemyTag, "agent", Body)
            .Add(WeaponManager.EnemyTag, "dungeon boss", DungeonBoss)
            .Add(WeaponManager.EnemyTag, "arena bot", Bot)
            .Add(WeaponManager.EnemyBossTag, "boss", Boss)
            .Add(WeaponManager.BreakableTag, "breakable", Breakable);

    private static HitOutcome Head(ShotHit hit)
    {
        hit.Weapons.RaiseHeadShot();
        if (WeaponTargets.OnOrAbove(hit.Target) is not { } health)
            return HitOutcome.Hit;
        Report(hit, head: true);
        health.Damage(
            (int)MathF.Ceiling(hit.Damage * WeaponManager.HeadShotFactor * hit.Modifier),
            hit.Shooter,
            WeaponManager.RagdollForce,
            false
        );
        return HitOutcome.Hit;
    }

    private static HitOutcome Body(ShotHit hit)
    {
        if (WeaponTargets.On(hit.Target) is not { } health)
            return HitOutcome.Next;
        health.Damage(
            (int)MathF.Ceiling(hit.Modifier * hit.Damage),
            hit.Shooter,
            WeaponManager.RagdollForce,
            false
        );
        Report(hit, head: false);
        return HitOutcome.Absorbed;
    }

    /// <summary>A dungeon boss's body; an arena bot on the same object is still asked.</summary>
    private static HitOutcome DungeonBoss(ShotHit hit)
    {
        hit.Target.Get<BossController>()?.TakeDamage((int)MathF.Floor(BossShare(hit)));
        return HitOutcome.Next;
    }

    private static HitOutcome Bot(ShotHit hit)
    {
        var target = hit.Target;
        var bot =
            target.Get<MenemyHealth>()
            ?? WeaponTargets.Root(target.Transform).Object.Get<MenemyHealth>();
        if (bot is null)
            return HitOutcome.Next;
        var mine = hit.Weapons.Object.GetInParent<FactionManager>();
        var theirs = target.GetInParent<FactionManager>();
        if (
            mine is not null
            && theirs is not null
            && mine.selectedFactionIndex == theirs.selectedFactionIndex
        )
            return HitOutcome.Absorbed;
        bot.TakeDamage(hit.Damage, hit.Weapons.Transform);
        return HitOutcome.Hit;
    }

    private static HitOutcome Boss(ShotHit hit)
    {
        hit.Target.Get<AIHealth>()?.TakeDamage(MathF.Floor(BossShare(hit)), hit.Point);
        Report(hit, head: false);
        return HitOutcome.Hit;
    }

    private static HitOutcome Breakable(ShotHit hit)
    {
        hit.Target.Get<MissionGameObject>()
            ?.missionObjectHandler?.ActivateChildrens(MissionGameObject.TriggerType.Bullet);
        return HitOutcome.Hit;
    }

    /// <summary>Only the arena's damage upgrade reaches a boss from a shot.</summary>
    private static float BossShare(ShotHit hit) =>
        (hit.Weapons._multiplayerDataAccess?.GetUpgradeIncreaseByIndex(BossUpgradeTrack) ?? 0f)
        * hit.Damage
        / BossUpgradeDivisor;

    /// <summary>The enemy's glue flashes it, counts a head shot and turns it and those near on the shooter.</summary>
    private static void Report(ShotHit hit, bool head)
    {
        if (hit.Target.GetInParent<EnemyTakeDamage>() is not { } glue)
            return;
        glue.playerTransform = hit.Shooter;
        glue.OnTakeDamage(hit.Damage, head);
    }
}

/*
 * Checks how HitRules decides what a shot does to the object it strikes. One test applies a
 * hand-made table directly; the others fire a pistol in a WeaponRig and watch which rule takes the
 * shot. Record and Handler note what was called, so both the order and the absence of calls can be
 * checked.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player.Weapons;

public sealed class HitRuleTests
{
    /// <summary>
    /// Next passes the shot on to the following row of the same tag, while Hit and Absorbed both
    /// stop the search. Apply returns false only for Absorbed; a shot that every row passes on
    /// still returns true.
    /// </summary>
    [Theory]
    [InlineData(HitOutcome.Next, "a b", true)]
    [InlineData(HitOutcome.Hit, "a", true)]
    [InlineData(HitOutcome.Absorbed, "a", false)]
    public void The_rows_of_the_struck_tag_are_asked_in_order_until_one_takes_the_shot(
        HitOutcome first,
        string asked,
        bool marks
    )
    {
        using var rig = new WeaponRig(["AK47"]);
        var seen = new List<string>();
        var rules = new HitRules()
            .Add("Other", "other", _ => Record(seen, "other", HitOutcome.Hit))
            .Add("Enemy", "a", _ => Record(seen, "a", first))
            .Add("Enemy", "b", _ => Record(seen, "b", HitOutcome.Next));
        var target = rig.World.CreateObject("Struck");
        target.Tag = "Enemy";

        var marked = rules.Apply(
            new ShotHit(target, Vector3.Zero, 10, 1f, target.Transform, rig.Weapons)
        );

        Assert.Equal(asked, string.Join(' ', seen));
        Assert.Equal(marks, marked);
    }

    [Fact]
    public void A_row_added_ahead_of_the_player_s_rules_takes_the_shots_of_its_kind()
    {
        using var rig = Pistol();
        var body = rig.TargetAhead();
        var taken = new List<int>();
        // AddFirst puts the row ahead of the existing enemy rules, and Absorbed ends the search
        // there, so the body must record no damage.
        rig.Weapons.Hits.AddFirst(
            WeaponManager.EnemyTag,
            "test kind",
            hit => Record(taken, hit.Damage, HitOutcome.Absorbed)
        );

        rig.Press();
        rig.Run(0.1);

        Assert.Single(taken);
        Assert.Empty(body.Hits);
    }

    [Fact]
    public void A_shot_on_a_breakable_mission_object_sets_off_its_bullet_effect()
    {
        using var rig = Pistol();
        var wall = rig.World.CreateObject("Boards");
        wall.Tag = WeaponManager.BreakableTag;
        // Straight ahead of the player at 10 units, with a box 2 units wide and high, so that the
        // shot meets it without aiming.
        wall.Transform.Position = new Vector3(0, 1.5f, 10);
        wall.Add(new BoxCollider { Size = new Vector3(2, 2, 0.5f) });
        var handler = new Handler();
        wall.Add(new MissionGameObject { missionObjectHandler = handler });

        rig.Press();
        rig.Run(0.1);

        Assert.Equal([MissionGameObject.TriggerType.Bullet], handler.Hits);
    }

    private static WeaponRig Pistol()
    {
        var rig = new WeaponRig(["GunGlock"]);
        rig.Owned.OwnedLevels["GunGlock"] = 1;
        rig.Inventory.Pools[AmmoType.Gun] = 20;
        // Comes last, since ownership and ammunition must be in place before the weapon is
        // readied.
        rig.Ready();
        return rig;
    }

    /// <summary>
    /// Notes the value and hands back the given outcome, so a rule can be written as one
    /// expression.
    /// </summary>
    private static HitOutcome Record<T>(List<T> into, T what, HitOutcome outcome)
    {
        into.Add(what);
        return outcome;
    }

    private sealed class Handler : IMissionObjectHandler
    {
        public readonly List<MissionGameObject.TriggerType> Hits = [];

        public bool DeactivateFlag { get; set; }

        public void TriggerActions() { }

        /// <summary>
        /// The only callback that records; the Bullet value proves that the hit came through as a
        /// shot.
        /// </summary>
        public void ActivateChildrens(MissionGameObject.TriggerType triggerType) =>
            Hits.Add(triggerType);

        public void SetCinematicFlag(bool flag) { }
    }
}

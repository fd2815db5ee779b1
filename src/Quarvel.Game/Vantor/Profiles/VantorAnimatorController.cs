/*
 * Turns an AnimationProfile into a state graph on one layer. Build declares the parameters, hangs
 * idles, hits and emotes on a Movement state, then adds a combat state with attacks and reactions
 * for each of weapon types 1 and 2, links those two for weapon switches and adds the deaths.
 * Movement and the combat states are the hubs that the other states, apart from deaths, return to.
 * Transitions refer to parameters by name and to list entries by number, so both must match what
 * the agent components set.
 */
using Quarvel.Engine.Animation;
using static Quarvel.Vantor.AnimatorStateKit;

namespace Quarvel.Vantor;

/// <summary>
/// Builds the animator controller of an agent from its animation profile: every parameter the agent components
/// read and write, a locomotion state per mode, and one state per clip, named and tagged as they expect.
/// </summary>
public static class VantorAnimatorController
{
    internal const float Blend = 0.15f;
    /// <summary>
    /// The shorter blend is for changes that must show quickly, such as attacks, deaths, drawing a
    /// weapon, or combat breaking off an idle or emote.
    /// </summary>
    internal const float QuickBlend = 0.08f;

    public static AnimatorController Build(string name, AnimationProfile profile)
    {
        var controller = new AnimatorController(name);
        // Speed is the axis of the blend trees made in Locomotion, where idle sits at 0, walk at
        // 0.5 and run at 1.
        foreach (var parameter in new[] { "Speed", "Offset", "Direction" })
            controller.Float(parameter);
        // Idle, Attack and Death indices count from 1, so a value of 0 selects none of those
        // states, while the dodge and strafe directions count from 0 and 0 means left.
        foreach (
            var parameter in new[]
            {
                "Weapon Type State",
                "Idle Index",
                "Attack Index",
                "Hit Index",
                "Death Index",
                "Dodge Direction",
                "Strafe Direction",
                "Emote Index",
            }
        )
            controller.Int(parameter);
        foreach (
            var parameter in new[]
            {
                "Idle Active",
                "Combat State Active",
                "Animate Weapon State",
                "Blocking",
                "Walk Backwards",
                "Turn Left",
                "Turn Right",
                "Strafe Active",
                "Stunned Active",
                "Emote Loop",
            }
        )
            controller.Bool(parameter);
        foreach (
            var parameter in new[]
            {
                "Attack",
                "Hit",
                "Dead",
                "Warning",
                "Recoil",
                "Dodge Triggered",
                "Strafing Triggered",
                "Emote Trigger",
                "Attack Cancelled",
            }
        )
            controller.Trigger(parameter);

        var layer = controller.Layer("Base Layer");
        // The motion is null when the set has no idle, walk or run clip. The state is made all the
        // same, because the transitions added below start from it and lead back to it.
        var movement = layer.State("Movement", Locomotion("Movement", profile.NonCombatAnimations));
        layer.StartIn(movement);
        AddIdles(layer, movement, profile.NonCombatAnimations);
        AddOneShot(
            layer,
            movement,
            "Hit (Non Combat)",
            "Hit",
            profile.NonCombatAnimations.HitList,
            "Hit",
            "Hit Index"
        );
        AddEmotes(layer, movement, profile);

        // Both combat states have to exist before SwitchWeapons, which joins them to each other.
        var type1 = AddCombat(layer, movement, profile.Type1Animations, 1);
        var type2 = AddCombat(layer, movement, profile.Type2Animations, 2);
        SwitchWeapons(layer, type1, type2, profile);

        // Death is reached from anywhere, and never left.
        AddDeaths(layer, profile.Type1Animations, 1);
        AddDeaths(layer, profile.Type2Animations, 2);
        return controller;
    }

    /// <summary>
    /// Thresholds stay fixed when a clip is missing: walk and run alone give a tree from 0.5 to 1.
    /// A single clip is returned by itself, so Speed then has nothing to blend.
    /// </summary>
    private static Motion? Locomotion(string name, AnimationParentClass set)
    {
        var children = new List<(float, Motion)>();
        if ((set.IdleStationary.AnimationClip ?? First(set.IdleList)) is { } idle)
            children.Add((0f, idle));
        if (set.WalkForward.AnimationClip is { } walk)
            children.Add((0.5f, walk));
        if (set.RunForward.AnimationClip is { } run)
            children.Add((1f, run));
        return children.Count switch
        {
            0 => null,
            1 => children[0].Item2,
            _ => new BlendTree(name + " Blend", "Speed", [.. children]),
        };
    }

    /// <summary>
    /// Only the first entry counts: if it has no clip the result is null, even when a later entry
    /// has one.
    /// </summary>
    private static Clip? First(List<AnimationClass> list) =>
        list.Count > 0 ? list[0].AnimationClip : null;

    private static void AddIdles(
        AnimatorLayer layer,
        AnimatorState movement,
        AnimationParentClass set
    )
    {
        // The number comes from the place in the list, so a skipped entry leaves a gap: with clips
        // only at places 0 and 2 the states are Idle 1 and Idle 3, and an Idle Index of 2 leads
        // nowhere.
        for (var i = 0; i < set.IdleList.Count; i++)
        {
            if (set.IdleList[i].AnimationClip is not { } clip)
                continue;
            var idle = layer
                .State($"Idle {i + 1}", clip)
                .Tagged("Idle")
                .WithSpeed(set.IdleList[i].AnimationSpeed);
            movement
                .To(idle)
                .When("Idle Active")
                .When("Idle Index", ConditionMode.Equals, i + 1)
                .Over(Blend);
            idle.To(movement).AfterExitTime(0.95f).Over(Blend);
            idle.To(movement).WhenNot("Idle Active").Over(Blend);
            // The way into a combat state starts at Movement, so without this exit a fight would
            // have to wait until the idle ended by itself.
            idle.To(movement).When("Combat State Active").Over(QuickBlend);
        }
    }

    private static void AddEmotes(
        AnimatorLayer layer,
        AnimatorState movement,
        AnimationProfile profile
    )
    {
        foreach (var emote in profile.EmoteAnimationList)
        {
            if (emote.EmoteAnimationClip is not { } clip)
                continue;
            // Emotes are named and selected by AnimationID, not by place in the list, so two
            // entries with the same id would share a state name and entry conditions.
            var state = layer.State($"Emote {emote.AnimationID}", clip).Tagged("Emote");
            movement
                .To(state)
                .When("Emote Trigger")
                .When("Emote Index", ConditionMode.Equals, emote.AnimationID);
            // Conditions on one transition must all hold, so the looping emote needs this second
            // way in. Emote Loop also blocks the timed exit below, which keeps the emote going
            // until the bool is cleared or combat begins.
            movement
                .To(state)
                .When("Emote Loop")
                .When("Emote Index", ConditionMode.Equals, emote.AnimationID);
            state.To(movement).AfterExitTime(0.95f).WhenNot("Emote Loop").Over(Blend);
            state.To(movement).When("Combat State Active").Over(QuickBlend);
        }
    }

    private static AnimatorState AddCombat(
        AnimatorLayer layer,
        AnimatorState movement,
        AnimationParentClass set,
        int type
    )
    {
        var name = $"Combat Movement (Type {type})";
        var combat = layer.State(name, Locomotion(name, set));
        // Weapon Type State is tested so that just one of the two combat states answers when
        // combat begins.
        movement
            .To(combat)
            .When("Combat State Active")
            .When("Weapon Type State", ConditionMode.Equals, type)
            .Named($"Movement -> {name}")
            .Over(Blend);
        AddLeavingCombat(layer, movement, combat, set, type);
        AddAttacks(layer, combat, set, type);
        AddReactions(layer, combat, set, type);
        return combat;
    }

    /// <summary>Back to plain movement when the fight ends, putting the weapon away where there is a clip for it.</summary>
    private static void AddLeavingCombat(
        AnimatorLayer layer,
        AnimatorState movement,
        AnimatorState combat,
        AnimationParentClass set,
        int type
    )
    {
        var name = combat.Name;
        // Animate Weapon State splits the exits: when set, the agent passes through the holster
        // state; when clear, it goes straight to Movement. The tests are opposites, so exactly one
        // exit is open once combat ends. Without a clip there is a single exit that does not ask
        // the bool.
        if (set.PutAwayWeapon.AnimationClip is { } putAway)
        {
            var holster = layer.State($"Put Away Weapon (Type {type})", putAway).Tagged("Equip");
            combat
                .To(holster)
                .WhenNot("Combat State Active")
                .When("Animate Weapon State")
                .Named($"{name} -> Put Away Weapon (Type {type})")
                .Over(Blend);
            holster
                .To(movement)
                .AfterExitTime(0.95f)
                .Named($"Put Away Weapon (Type {type}) -> Movement")
                .Over(Blend);
            combat
                .To(movement)
                .WhenNot("Combat State Active")
                .WhenNot("Animate Weapon State")
                .Named($"{name} -> Movement")
                .Over(Blend);
        }
        else
            combat
                .To(movement)
                .WhenNot("Combat State Active")
                .Named($"{name} -> Movement")
                .Over(Blend);
    }

    private static void AddAttacks(
        AnimatorLayer layer,
        AnimatorState combat,
        AnimationParentClass set,
        int type
    )
    {
        for (var i = 0; i < set.AttackList.Count; i++)
        {
            if (set.AttackList[i].AnimationClip is not { } clip)
                continue;
            var attack = layer
                .State($"Attack {i + 1} (Type {type})", clip)
                .Tagged("Attack")
                .WithSpeed(set.AttackList[i].AnimationSpeed);
            // An Attack Index of 2 with Weapon Type State 1 starts Attack 2 (Type 1). As with
            // idles, an entry without a clip keeps its number but has no state.
            combat
                .To(attack)
                .When("Attack")
                .When("Attack Index", ConditionMode.Equals, i + 1)
                .When("Weapon Type State", ConditionMode.Equals, type)
                .Over(QuickBlend);
            attack.To(combat).AfterExitTime(0.95f).Over(Blend);
            // Hit states are attached to the combat state and not to the attacks, so a hit first
            // has to bring the agent back there before the attack's exit time.
            attack.To(combat).When("Hit").Over(QuickBlend);
            attack.To(combat).When("Attack Cancelled").Over(QuickBlend);
        }
    }

    /// <summary>What interrupts a fighter: hits, warnings, recoil, backing up, blocks, stuns, dodges, strafes and turns.</summary>
    private static void AddReactions(
        AnimatorLayer layer,
        AnimatorState combat,
        AnimationParentClass set,
        int type
    )
    {
        AddOneShot(layer, combat, $"Hit (Type {type})", "Hit", set.HitList, "Hit", "Hit Index");
        Single(
            layer,
            combat,
            set.IdleWarning,
            $"Warning (Type {type})",
            "Warning",
            t => t.When("Warning")
        );
        Single(layer, combat, set.Recoil, $"Recoil (Type {type})", "Recoil", t => t.When("Recoil"));
        // Held and Turn are given names that Build declares as bools, while the conditions passed
        // to Single start with a trigger. A new reaction should follow the same split.
        Held(
            layer,
            combat,
            set.WalkBack,
            $"Backing Up (Type {type})",
            "Backing Up",
            "Walk Backwards"
        );
        Held(layer, combat, set.BlockIdle, $"Block (Type {type})", "Block", "Blocking");
        Held(layer, combat, set.Stunned, $"Stunned (Type {type})", "Stunned", "Stunned Active");
        // Dodge Direction is 0 for left, 1 for back and 2 for right; whatever sets it must use the
        // same numbers.
        Single(
            layer,
            combat,
            set.DodgeLeft,
            $"Dodge Left (Type {type})",
            "Dodging",
            t => t.When("Dodge Triggered").When("Dodge Direction", ConditionMode.Equals, 0)
        );
        Single(
            layer,
            combat,
            set.DodgeBack,
            $"Dodge Back (Type {type})",
            "Dodging",
            t => t.When("Dodge Triggered").When("Dodge Direction", ConditionMode.Equals, 1)
        );
        Single(
            layer,
            combat,
            set.DodgeRight,
            $"Dodge Right (Type {type})",
            "Dodging",
            t => t.When("Dodge Triggered").When("Dodge Direction", ConditionMode.Equals, 2)
        );
        // The sides are 0 for left and 1 for right, the same numbering by which
        // StrafeAction.SideBlocked chooses the direction of its ray.
        Strafe(layer, combat, set.StrafeLeft, $"Strafe Left (Type {type})", 0);
        Strafe(layer, combat, set.StrafeRight, $"Strafe Right (Type {type})", 1);
        Turn(layer, combat, set.TurnLeft, $"Turn Left (Type {type})", "Turn Left");
        Turn(layer, combat, set.TurnRight, $"Turn Right (Type {type})", "Turn Right");
    }

    private static void SwitchWeapons(
        AnimatorLayer layer,
        AnimatorState type1,
        AnimatorState type2,
        AnimationProfile profile
    )
    {
        // The clip belongs to the weapon being drawn: going from type 1 to type 2 plays the
        // pull-out clip of the type 2 set.
        Equip(layer, type1, type2, profile.Type2Animations, 2);
        Equip(layer, type2, type1, profile.Type1Animations, 1);
    }

    private static void Equip(
        AnimatorLayer layer,
        AnimatorState from,
        AnimatorState to,
        AnimationParentClass set,
        int type
    )
    {
        // A weapon switch waits for an Equip state; without a clip the state is a short pause.
        var pull = layer
            .State($"Pull Out Weapon (Type {type})", set.PullOutWeapon.AnimationClip ?? Pause())
            .Tagged("Equip");
        // The weapon number alone starts the switch, so changing Weapon Type State during combat
        // is enough to leave for the other type.
        from.To(pull).When("Weapon Type State", ConditionMode.Equals, type).Over(QuickBlend);
        pull.To(to).AfterExitTime(0.95f).Over(Blend);
    }

    private static Clip Pause() => Clip.Named("Equip Pause", 0.3f);

    private static void AddDeaths(AnimatorLayer layer, AnimationParentClass set, int type)
    {
        for (var i = 0; i < set.DeathList.Count; i++)
        {
            if (set.DeathList[i].AnimationClip is not { } clip)
                continue;
            var death = layer
                .State($"Death {i + 1} (Type {type})", clip)
                .WithSpeed(set.DeathList[i].AnimationSpeed);
            // Both sets number their deaths from 1, so without the weapon type an index of 1 would
            // match Death 1 of either set. An index whose entry has no clip matches no state.
            layer
                .FromAnyState(death)
                .When("Dead")
                .When("Death Index", ConditionMode.Equals, i + 1)
                .When("Weapon Type State", ConditionMode.Equals, type)
                .Over(QuickBlend);
        }
    }
}

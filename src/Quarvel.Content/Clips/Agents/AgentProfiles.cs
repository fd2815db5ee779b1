/*
 * Turns one or two weapons' worth of clips into a filled animation profile with its animator
 * controller. Build sets the relaxed clips itself, then has Fill load one combat set per weapon
 * type, choosing clips by the weapon's grip. The controller comes last, because it is built from
 * the profile those steps have filled.
 */
using Quarvel.Engine.Animation;
using Quarvel.Vantor;

namespace Quarvel.Content.Clips.Agents;

/// <summary>The attacks of one weapon type, in the grip that makes them.</summary>
public sealed record WeaponClips(Grip Grip, params Clip[] Attacks);

/// <summary>Puts together the clip sets of one kind of agent and the controller that plays them.</summary>
public static class AgentProfiles
{
    /// <summary>
    /// Hit clips are numbered from 1, so 2 gives each combat set variants 1 and 2; the relaxed set
    /// takes only variant 1.
    /// </summary>
    private const int HitVariants = 2;

    public static AnimationProfile Build(string name, WeaponClips first, WeaponClips? second = null)
    {
        var profile = new AnimationProfile();
        var relaxed = profile.NonCombatAnimations;
        relaxed.IdleStationary = new(1f, AgentClips.Relaxed);
        relaxed.WalkForward = new(1f, AgentClips.Stroll);
        relaxed.RunForward = new(1f, AgentClips.Jog);
        relaxed.HitList.Add(new(1f, AgentClips.Hit(first.Grip, 1)));
        // Only an agent with two weapons draws and holsters them; one weapon stays in hand.
        var switches = second is not null;
        Fill(
            profile.Type1Animations,
            first,
            VantorItems.WeaponType1,
            VantorItems.WeaponType2,
            switches
        );
        // With no second weapon, both types get the first one's clips. The type names are swapped
        // from the call above, but they reach only the equip clips, which are skipped when
        // switches is false.
        Fill(
            profile.Type2Animations,
            second ?? first,
            VantorItems.WeaponType2,
            VantorItems.WeaponType1,
            switches
        );
        // A weapon type out of combat dies in its own grip.
        relaxed.DeathList.Add(new(1f, AgentClips.Death(first.Grip)));
        profile.AIAnimator = VantorAnimatorController.Build(name, profile);
        return profile;
    }

    /// <summary>
    /// Adds to the hit, death and attack lists without clearing them, so a second call on the same
    /// set would duplicate their entries.
    /// </summary>
    private static void Fill(
        AnimationParentClass set,
        WeaponClips weapon,
        string weaponType,
        string otherType,
        bool switches
    )
    {
        var grip = weapon.Grip;
        set.IdleStationary = new(1f, AgentClips.Idle(grip));
        set.WalkForward = new(1f, AgentClips.Walk(grip));
        set.RunForward = new(1f, AgentClips.Run(grip));
        set.WalkBack = new(1f, AgentClips.Back(grip));
        // The sign picks the side: -1 is left and 1 is right, and for dodges 0 is back.
        set.StrafeLeft = new(1f, AgentClips.Strafe(grip, -1));
        set.StrafeRight = new(1f, AgentClips.Strafe(grip, 1));
        set.DodgeLeft = new(1f, AgentClips.Dodge(grip, -1));
        set.DodgeBack = new(1f, AgentClips.Dodge(grip, 0));
        set.DodgeRight = new(1f, AgentClips.Dodge(grip, 1));
        set.BlockIdle = new(1f, AgentClips.Block);
        set.BlockHit = new(1f, AgentClips.BlockHit);
        set.Recoil = new(1f, AgentClips.Recoil(grip));
        set.Stunned = new(1f, AgentClips.Stunned);
        if (switches)
        {
            set.PullOutWeapon = new(
                1f,
                AgentClips.Equip(grip, weaponType, otherType, drawing: true)
            );
            set.PutAwayWeapon = new(
                1f,
                AgentClips.Equip(grip, weaponType, otherType, drawing: false)
            );
        }
        for (var i = 1; i <= HitVariants; i++)
            set.HitList.Add(new(1f, AgentClips.Hit(grip, i)));
        set.DeathList.Add(new(1f, AgentClips.Death(grip)));
        // Attacks keep the order the caller gave them; an empty array adds none.
        foreach (var attack in weapon.Attacks)
            set.AttackList.Add(new(1f, attack));
    }
}

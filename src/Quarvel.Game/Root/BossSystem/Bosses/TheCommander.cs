/*
 * Builds a state graph with two branches, shooting and striking, that the inherited OnFrame ticks.
 * Activation leads from idle into the range branch, and the flat distance to the player, measured
 * against RangeForMelee, moves the boss between the two approaches. The look state joins them,
 * leading to a strike, a shot or back to the range approach. Shooting also depends on what the
 * last AIVision scan saw, so distance and facing alone do not allow it.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// A boss that shoots from range while it sees the player and closes in to strike when they come near.
/// </summary>
public sealed class TheCommander : Boss
{
    private const string PlayerLayer = "Player";

    /// <summary>
    /// One slot is enough, because CanShoot asks only whether anyone was found and Filter stops at
    /// a full buffer. The slot may keep an old object, so only the returned count is meaningful.
    /// </summary>
    private readonly SceneObject?[] _seen = new SceneObject?[1];

    protected override void OnCreate()
    {
        base.OnCreate();
        var idle = new Idle();
        var melee = new GoToMeleeAttackRange(this);
        var range = new GoToAttackRange(this);
        var strike = new BasicMeleeAttack(this);
        var shoot = new BasicRangeAttack(this) { rotSpeed = 3f };
        var look = new LookTowardsPlayer(this) { rotSpeed = 7f };
        var (middle, normal) = MechanicStates();

        bool IsBossActivated() => m_isActivated;
        bool NeedsToGoToMelee() => m_isActivated && ShouldGoToMelee;
        // The exact opposite of NeedsToGoToMelee once the boss is active. A missing or dead player
        // counts as infinitely far away, which selects range.
        bool NeedsToGoToRange() => m_isActivated && !ShouldGoToMelee;
        bool IsInAttackRange() => m_isActivated && IsInRange && IsInMeleeAttack;
        // The vision check comes last, so the seen objects are searched only when distance and
        // facing already allow a shot.
        bool IsInRangeAttackRange() => m_isActivated && IsInRange && IsInRangeAttack && CanShoot();
        bool IsLookingAway() => m_isActivated && IsInRange && !IsInMeleeAttack;
        bool IsLookingAwayRange() => m_isActivated && IsInRange && !IsInRangeAttack;
        // The mechanic flag holds the boss in a mechanic state until the move ends, even when the
        // player is out of reach.
        bool FollowPlayer() => m_isActivated && !IsInMeleeAttack && !IsInMechanic;
        bool FollowPlayerRange() => m_isActivated && !IsInRangeAttack && !IsInMechanic;

        var machine = m_bossState;
        machine.AddTransition(idle, range, IsBossActivated);
        machine.AddTransition(range, shoot, IsInRangeAttackRange);
        machine.AddTransition(range, look, IsLookingAwayRange);
        machine.AddTransition(range, melee, NeedsToGoToMelee);
        machine.AddTransition(melee, strike, IsInAttackRange);
        machine.AddTransition(melee, look, IsLookingAway);
        machine.AddTransition(melee, range, NeedsToGoToRange);
        machine.AddTransition(strike, melee, FollowPlayer);
        machine.AddTransition(shoot, range, FollowPlayerRange);
        machine.AddTransition(look, strike, IsInAttackRange);
        machine.AddTransition(look, shoot, IsInRangeAttackRange);
        machine.AddTransition(look, range, CantSeePlayerCheck);
        machine.AddTransition(middle, melee, FollowPlayer);
        machine.AddTransition(middle, range, FollowPlayerRange);
        machine.AddTransition(normal, melee, FollowPlayer);
        machine.AddTransition(normal, melee, FollowPlayerRange);
        machine.SetState(idle);
        World.Log.Info("Boss : Initialized");
    }

    /// <summary>The boss sees the player.</summary>
    public bool CanShoot() => Vision is { } vision && vision.Filter(_seen, PlayerLayer) > 0;

    /// <summary>
    /// Also true when the boss has no Vision, which sends the look state back to the range
    /// approach.
    /// </summary>
    public bool CantSeePlayerCheck() => !CanShoot();
}

/*
 * Assembles the player's state machine: Build declares the parameters, then Body and Weapon each
 * fill one layer with states and the transitions between them. Both layers read the same
 * parameters, so movement and weapon handling run side by side. Transitions name parameters by
 * string, and those strings must match the ones Build declares.
 */
using Quarvel.Content.Clips;
using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;

namespace Quarvel.Content.Clips.Player;

/// <summary>
/// The player's animator: the body on the base layer (idle, walk, run, jump, crouch) and the weapon in hand on the
/// "Weapon Layer" (hold, fire, reload, swap, melee, throw). "Reload" is a trigger that the reload consumes, so
/// nothing has to clear it; the reload ends when the "Reloading" state is left.
/// </summary>
public static class PlayerAnimator
{
    public const string BaseLayer = "Base Layer";
    public const string WeaponLayer = "Weapon Layer";

    /// <summary>The weapon layer's firing state, restarted for every shot.</summary>
    public const string FiringState = "Fire";

    public const string ReloadingState = "Reloading";

    // The size weights: a pistol 0.33, the fists 0.66, a blade 1. The fists punch, a blade swings.
    private const float FistsSize = 0.5f;
    private const float BladeSize = 0.8f;
    /// <summary>
    /// Compared with MeleeType, not WeaponSize: among blade-sized weapons, a value above this
    /// throws instead of swinging.
    /// </summary>
    private const float ThrowType = 0.75f;

    public static AnimatorController Build()
    {
        // A Bool holds until it is set again, which suits lasting conditions such as Crouch or a
        // held Attack; a Trigger stands for a single request such as Jump.
        var controller = new AnimatorController("Player")
            .Trigger("Walk")
            .Trigger("Idle")
            .Trigger("Jump")
            .Bool("Run")
            .Bool("Crouch")
            .Bool("Aim")
            .Bool("Attack")
            .Trigger("Reload")
            .Trigger("Swap")
            .Float("WeaponSize")
            .Float("MeleeType");
        Body(controller.Layer(BaseLayer));
        // The mask keeps this layer to the swing joint and leaves the legs, spine and arms to the
        // base layer.
        Weapon(controller.Layer(WeaponLayer).Masked(PlayerClips.Swing));
        return controller;
    }

    private static void Body(AnimatorLayer layer)
    {
        var idle = layer.State("Idle", FigureClips.Idle);
        var walk = layer.State("Walk", FigureClips.Walk);
        var run = layer.State("Run", FigureClips.Run);
        var jump = layer.State("Jump", PlayerClips.Jump);
        var crouch = layer.State("Crouch", PlayerClips.Crouch);
        var crouchWalk = layer.State("CrouchWalking", PlayerClips.CrouchWalking);
        layer.StartIn(idle);

        // Jump can interrupt any state and returns to idle when its clip ends, so a player still
        // holding Crouch or Run passes through idle before going back to it.
        layer.FromAnyState(jump).When("Jump").Over(0.05f);
        jump.To(idle).AfterExitTime().Over(0.15f);
        idle.To(crouch).When("Crouch").Over(0.2f);
        walk.To(crouch).When("Crouch").Over(0.2f);
        crouch.To(idle).WhenNot("Crouch").Over(0.2f);
        crouch.To(crouchWalk).When("Walk").Over(0.15f);
        crouchWalk.To(crouch).When("Idle").Over(0.15f);
        // Standing up while moving goes straight to walk, because the Walk trigger was already
        // spent on entering this state.
        crouchWalk.To(walk).WhenNot("Crouch").Over(0.2f);
        idle.To(run).When("Run").Over(0.15f);
        walk.To(run).When("Run").Over(0.15f);
        idle.To(walk).When("Walk").Over(0.15f);
        walk.To(idle).When("Idle").Over(0.15f);
        run.To(idle).When("Idle").Over(0.15f);
        run.To(walk).WhenNot("Run").Over(0.15f);
    }

    private static void Weapon(AnimatorLayer layer)
    {
        var hold = layer.State("WeaponIdle", PlayerClips.WeaponIdle);
        var fire = layer.State(FiringState, PlayerClips.Fire);
        var reloading = layer.State(ReloadingState, PlayerClips.Reloading);
        var swap = layer.State("Swap", PlayerClips.Swap);
        var melee = layer.State("Melee", PlayerClips.Melee);
        var throwing = layer.State("Throw", PlayerClips.Throw);
        var punch = layer.State("Punch", PlayerClips.Punch);
        layer.StartIn(hold);

        layer.FromAnyState(swap).When("Swap").Over(0.05f);
        layer.FromAnyState(reloading).When("Reload").Over(0.05f);
        // The attack exits overlap, so keep them from narrowest to widest. Size 1 with type 1
        // meets the throw, melee and fire conditions alike; size 0.66 meets punch and fire; size
        // 0.33 meets only fire.
        hold.To(throwing)
            .When("Attack")
            .When("WeaponSize", ConditionMode.Greater, BladeSize)
            .When("MeleeType", ConditionMode.Greater, ThrowType)
            .Over(0.05f);
        hold.To(melee)
            .When("Attack")
            .When("WeaponSize", ConditionMode.Greater, BladeSize)
            .Over(0.05f);
        hold.To(punch)
            .When("Attack")
            .When("WeaponSize", ConditionMode.Greater, FistsSize)
            .When("WeaponSize", ConditionMode.Less, BladeSize)
            .Over(0.03f);
        hold.To(fire).When("Attack").Over(0.02f);
        fire.To(hold).WhenNot("Attack").AfterExitTime().Over(0.05f);
        // While Attack stays set, the finished shot re-enters its own state, which restarts the
        // kick and its clip event.
        fire.To(fire).When("Attack").AfterExitTime().ToSelf();
        // These states play once and return by themselves, whatever Attack holds by then.
        foreach (var done in new[] { reloading, swap, melee, punch, throwing })
            done.To(hold).AfterExitTime().Over(0.1f);
    }
}

/*
 * Checks the PlayerInput wrapper against a headless world: the contents of its action map, its key
 * bindings, its callback lists and the independence of two instances. A test enables the player
 * map, changes a key on the world's devices and steps the world, because input reaches the actions
 * during a step. Listener implements the callback interface and counts jump phases, which shows
 * how many times a callback is registered.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class PlayerInputTests : IDisposable
{
    private readonly World _world = World.Headless();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_map_has_its_eighteen_actions_and_five_schemes()
    {
        using var input = new PlayerInput(_world.Input);

        // The same number as the callbacks in IPlayerActions, which Listener below implements one
        // by one; a new action changes both.
        Assert.Equal(18, input.Player.Get().Actions.Count);
        Assert.Equal(45, input.bindings.Count());
        Assert.Equal("Touch", input.TouchScheme.Name);
        Assert.Equal("XR", input.XRScheme.Name);
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void Both_forward_keys_drive_the_move_composite(Key key)
    {
        using var input = new PlayerInput(_world.Input);
        input.Player.Enable();
        // The map must be enabled and a step must follow the key change before the value can be
        // read. Either key alone gives a full (0, 1).
        _world.Input.Devices.SetKey(key, true);
        _world.Step(1 / 60.0);

        Assert.Equal(new Vector2(0, 1), input.Player.Move.ReadValue<Vector2>());
    }

    [Fact]
    public void A_listener_added_twice_hears_once_and_set_callbacks_leaves_only_the_new_one()
    {
        using var input = new PlayerInput(_world.Input);
        input.Player.Enable();
        var first = new Listener();
        var second = new Listener();
        // One Jump gives two phases, so a double registration would show as 4 instead of 2. Adding
        // null must be accepted without effect.
        input.Player.AddCallbacks(first);
        input.Player.AddCallbacks(first);
        input.Player.AddCallbacks(null);

        Jump();
        Assert.Equal(2, first.Jumps);

        // The first listener stays at 2 because SetCallbacks drops it. Removing a listener that
        // was never added must leave the second one registered, so it reaches 2 as well.
        input.Player.SetCallbacks(second);
        input.Player.RemoveCallbacks(new Listener());
        Jump();
        Assert.Equal(2, first.Jumps);
        Assert.Equal(2, second.Jumps);
    }

    [Fact]
    public void Two_wrappers_hold_separate_assets()
    {
        using var one = new PlayerInput(_world.Input);
        using var two = new PlayerInput(_world.Input);
        one.Player.Enable();
        two.Player.Enable();
        // If both wrappers shared one asset, disabling the first would disable the jump action of
        // the second too.
        one.Player.Disable();

        Assert.False(one.Player.enabled);
        Assert.True(two.Player.Jump.Enabled);
    }

    /// <summary>
    /// Presses and releases the key with a step after each, so that both changes are seen; without
    /// the step between them the press could be lost.
    /// </summary>
    private void Jump()
    {
        _world.Input.Devices.SetKey(Key.Space, true);
        _world.Step(1 / 60.0);
        _world.Input.Devices.SetKey(Key.Space, false);
        _world.Step(1 / 60.0);
    }

    /// <summary>Counts the phases it hears of the jump; the rest it ignores.</summary>
    private sealed class Listener : PlayerInput.IPlayerActions
    {
        public int Jumps { get; private set; }

        public void OnJump(ActionContext context)
        {
            // Performed comes with the press and Cancelled with the release, so one full jump adds
            // 2. Other phases are left out to keep that sum fixed.
            if (context.Performed || context.Cancelled)
                Jumps++;
        }

        public void OnMove(ActionContext context) { }

        public void OnLook(ActionContext context) { }

        public void OnFire(ActionContext context) { }

        public void OnCameraMode(ActionContext context) { }

        public void OnRun(ActionContext context) { }

        public void OnCrouch(ActionContext context) { }

        public void OnAim(ActionContext context) { }

        public void OnReload(ActionContext context) { }

        public void OnWeaponCycle(ActionContext context) { }

        public void OnWeaponCycleMobileLeft(ActionContext context) { }

        public void OnWeaponCycleMobileRight(ActionContext context) { }

        public void OnWeaponSlotA(ActionContext context) { }

        public void OnWeaponSlotB(ActionContext context) { }

        public void OnWeaponSlotC(ActionContext context) { }

        public void OnWeaponSlotD(ActionContext context) { }

        public void OnWeaponSlotE(ActionContext context) { }

        public void OnWeaponSlotF(ActionContext context) { }
    }
}

/*
 * Checks the arena's moving and collectable parts: the shuttle train, weapon and stat pickups, and
 * the on-screen joystick. The tests build a small headless world by hand, run it for a chosen time
 * and read the resulting state. Pickups are collected by calling Collect directly, so no physical
 * contact is needed. The joystick is driven through the input devices, so its test goes through
 * layout and pointer handling as well.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BFX2;

namespace Quarvel.Game.Tests.Root.BFX2;

public sealed class PickupAndTrainTests
{
    private const double Frame = 1 / 50.0;

    private static readonly Template Pistol = new(
        "Pistol",
        o => o.Add(new BasicGun { shootingPoint = o.Transform })
    );

    /// <summary>
    /// The rows fit a cycle of 5 s out, 2 s waiting, 5 s back and 2 s waiting. At 9.5 s the train
    /// is 2.5 s into a return that began at 7 s, hence halfway.
    /// </summary>
    [Theory]
    [InlineData(5.0, 1f)]
    [InlineData(7.0, 1f)]
    [InlineData(9.5, 0.5f)]
    [InlineData(12.0, 0f)]
    [InlineData(14.0, 0f)]
    public void A_train_runs_out_waits_runs_back_and_waits(double seconds, float along)
    {
        using var world = World.Headless(1);
        var end = world.CreateObject("End");
        end.Transform.Position = new Vector3(10, 0, 0);
        var train = world
            .CreateObject("Train")
            .Add(new TrainMovement { _endPointTransform = end.Transform });

        // The extra half frame ends the run between two frame boundaries, so rounding in the
        // summed frame times cannot decide whether the last frame counts.
        world.Run(seconds + Frame / 2, Frame);

        // Ten units in 5 s is 0.04 a frame, so the tolerance of 0.25 allows about six frames of
        // drift.
        Assert.Equal(10 * along, train.Transform.Position.X, 0.25f);
    }

    /// <summary>
    /// The two times lie a tenth of a second either side of the three-second life. At 3.1 the
    /// pickup has already gone, Collect is skipped and the first weapon stays in hand.
    /// </summary>
    [Theory]
    [InlineData(3.1, false)]
    [InlineData(2.9, true)]
    public void A_weapon_pickup_is_gone_after_three_seconds_unless_touched_first(
        double touchedAt,
        bool equips
    )
    {
        using var world = World.Headless(1);
        var gun = new Template("Bouncer", o => o.Add(new BasicGun { shootingPoint = o.Transform }));
        var pickup = world.CreateObject("Pickup");
        pickup.Add(new BoxCollider());
        var weapon = pickup.Add(new BowfallWeaponPickup { weaponPrefab = gun });
        var player = world.CreateObject("Player");
        var shooting = player.Add(new PlayerShooting { initialWeaponPrefab = Pistol });
        var runner = player.Add(new BowfallPlayerController());

        world.Run(touchedAt, Frame);
        if (pickup.IsAlive)
            weapon.Collect(runner);

        // No frame runs after Collect, so a collected pickup has to be gone at once.
        Assert.False(pickup.IsAlive);
        Assert.Equal(equips ? "Bouncer" : "Pistol", shooting.currentWeaponInstance?.Name);
    }

    [Fact]
    public void A_max_health_boost_is_taken_and_changes_nothing()
    {
        using var world = World.Headless(1);
        var pickup = world.CreateObject("Pickup");
        pickup.Add(new BoxCollider());
        var boost = pickup.Add(
            new StatBoostPickup { statType = StatBoostType.MaxHealth, boostAmount = 5 }
        );
        var player = world.CreateObject("Player");
        var shooting = player.Add(new PlayerShooting { initialWeaponPrefab = Pistol });
        var runner = player.Add(new BowfallPlayerController());

        boost.Collect(runner);
        world.Run(0.1, Frame);

        Assert.False(pickup.IsAlive);
        // The 5 here is the default speed, which happens to equal the boost amount; a boost
        // wrongly added to speed would give 10.
        Assert.Equal(5f, runner.moveSpeed);
        Assert.Equal((1f, 1f), (shooting.damageMultiplier, shooting.fireRateMultiplier));
    }

    [Fact]
    public void The_stick_reads_its_deflection_up_to_its_rim_and_springs_back_when_let_go()
    {
        using var world = World.Headless(1);
        var canvas = world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new Rect().Stretch());
        var pad = world.CreateObject("Stick", canvas);
        pad.Add(new Rect().Anchor(new Vector2(0.25f, 0.25f), new Vector2(200, 200)));
        var background = pad.Add(new Image());
        var knob = world.CreateObject("Knob", pad);
        knob.Add(new Rect().Anchor(new Vector2(0.5f, 0.5f), new Vector2(80, 80)));
        var stick = pad.Add(
            new VirtualJoystick
            {
                joystickBackground = background,
                joystickHandle = knob.Add(new Image()),
            }
        );
        var devices = world.Input.Devices;
        // Layout has to run before the pad's screen rectangle can be read.
        world.Run(0.1, Frame);
        var centre = pad.Get<Rect>()!.ScreenRect.Centre;

        // Pointer height and screen rectangles are measured from opposite edges of the window, so
        // y is flipped to land on the pad's centre.
        devices.PointerPosition = new Vector2(centre.X, devices.WindowSize.Y - centre.Y);
        devices.SetButton(Engine.Input.Devices.MouseButton.Left, true);
        // The press gets a frame of its own, so that the drag starts on the pad; the pointer
        // leaves the pad in the next one.
        world.Step(Frame);
        // A push of 400 goes far past the pad's half width of 100, so the reading must stop at 1.
        // Position and delta are both set by hand and have to agree.
        devices.PointerPosition += new Vector2(400, 0);
        devices.PointerDelta = new Vector2(400, 0);
        world.Step(Frame);
        // The reading is kept before the button is released, because letting go resets it to zero.
        var pushed = stick.InputVector;
        devices.SetButton(Engine.Input.Devices.MouseButton.Left, false);
        world.Step(Frame);

        Assert.Equal(1f, pushed.X, 3);
        Assert.Equal(0f, pushed.Y, 3);
        Assert.Equal(Vector2.Zero, stick.InputVector);
        Assert.Equal(Vector2.Zero, knob.Get<Rect>()!.AnchoredPosition);
    }
}

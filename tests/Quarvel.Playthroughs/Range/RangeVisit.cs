using System.Numerics;
using Quarvel.Content;
using Quarvel.Content.Scenes.Range;
using Quarvel.Engine;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs;

/// <summary>
/// The whole game booted into the range, with the range's own agents cleared away so that only what a test places
/// takes part; the player stands, looks and clicks through the mouse.
/// </summary>
internal sealed class RangeVisit : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public RangeVisit()
    {
        Game.WaitForScene(GameDefault.UIScene);
        Game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        _ = GameContent.EnterAfterStartUp(World, RangeScene.SceneName);
        Game.WaitForScene(RangeScene.SceneName);
        Player = World.Objects.Named("Player")!;
        Weapons = Player.Get<WeaponManager>()!;
        Game.WaitUntil(() => Weapons.setupDone, "a weapon in hand");
        foreach (var agent in World.Objects.FindAll<VantorHealth>().ToList())
            agent.Object.Destroy();
        World.Run(0.5, Frame);
    }

    public Playtest Game { get; } = Playtest.Start();

    public World World => Game.World;

    public SceneObject Player { get; }

    public WeaponManager Weapons { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>Puts the player at <paramref name="at"/> and turns the view to <paramref name="yaw"/> degrees.</summary>
    public void StandAt(Vector3 at, float yaw = 0f)
    {
        Player.Transform.Position = at;
        World.Step(Frame);
        Move(new(Mathq.DeltaAngle(JoystickRight.rotX, yaw) / DegreesPerPixel, 0));
    }

    /// <summary>Tilts the view to <paramref name="pitch"/> degrees; positive looks down.</summary>
    public void Look(float pitch) => Move(new(0, (pitch - JoystickRight.rotY) / DegreesPerPixel));

    /// <summary>Turns the view with the mouse until the crosshair is on <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point)
    {
        // The eye swings a little with the turn, so a second and third look settle it.
        for (var i = 0; i < 3; i++)
        {
            var to = point - World.Cameras.View.Position;
            var yaw = MathF.Atan2(to.X, to.Z) * Mathq.Rad2Deg;
            var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathq.Rad2Deg;
            Move(
                new(
                    Mathq.DeltaAngle(JoystickRight.rotX, yaw) / DegreesPerPixel,
                    (pitch - JoystickRight.rotY) / DegreesPerPixel
                )
            );
        }
    }

    /// <summary>Walks north into the rack's <paramref name="gun"/> from a step south of it, and draws it.</summary>
    public void TakeFromRack(WeaponID.ID gun)
    {
        var item = World
            .Objects.FindAll<WeaponPickup>()
            .First(p => p.weaponID == gun && p.Object.Parent is null)
            .Object.Transform.Position;
        StandAt(item with { Y = 0 } - Vector3.UnitZ * 1.5f);
        var devices = World.Input.Devices;
        devices.SetKey(Key.W, true);
        Game.WaitUntil(() => Weapons.currentWeapon.id == gun.ToString(), $"{gun} in hand");
        devices.SetKey(Key.W, false);
        Game.WaitUntil(
            () => Weapons.canChangeWeapon && Weapons.weaponFireOrigin is not null,
            "drawn"
        );
        World.Run(1, Frame);
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(Key key)
    {
        var devices = World.Input.Devices;
        devices.SetKey(key, true);
        World.Step(Frame);
        devices.SetKey(key, false);
        World.Step(Frame);
    }

    /// <summary>Presses and releases a mouse button a few frames apart, as a hand does.</summary>
    public void Click(MouseButton button)
    {
        var devices = World.Input.Devices;
        devices.SetButton(button, true);
        World.Run(0.05, Frame);
        devices.SetButton(button, false);
        World.Run(0.05, Frame);
    }

    private void Move(Vector2 pixels)
    {
        var devices = World.Input.Devices;
        devices.PointerDelta = pixels;
        World.Step(Frame);
        devices.PointerDelta = default;
        World.Run(0.3, Frame);
    }

    private static float DegreesPerPixel =>
        1.2f * 1.2f * 10f / JoystickRight.ReferenceStickMovement;
}

using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Archer;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Playthroughs.Archer;

/// <summary>
/// Plays the duel as a person would, on what the screen shows: waits for his own view and aim line, raises the bow,
/// moves the mouse sideways until the aim line ends on an enemy, takes a shield or a special arrow from the HUD's
/// keys when one is offered, draws with the right button and looses with the left.
/// </summary>
public sealed class DuelPlayer(Playtest game, Action<string>? log = null)
{
    private const double TurnTimeout = 90;
    private const float RaiseTo = 35f;
    private const float OnTarget = 0.45f;

    /// <summary>How far from an archer's middle the line may end and still be on him: his body's radius and a little.</summary>
    private const float BodyReach = 0.55f;

    private PlayerControllerArcher Player => game.World.Objects.Find<PlayerControllerArcher>()!;

    // Found in the world, not through the manager's static: a window's world runs on a thread of its own.
    private ArcherLevelManager? Manager => game.World.Objects.Find<ArcherLevelManager>();

    private EnemiesArcherManager Enemies => game.World.Objects.Find<EnemiesArcherManager>()!;

    private InGameHUDManagerArcher Hud => game.World.Objects.Find<InGameHUDManagerArcher>()!;

    private LineRenderer AimLine => game.World.Objects.Find<Projection>()!._line;

    /// <summary>His own view is on, his aim line is drawn, and he may act.</summary>
    private bool MyTurn =>
        Player.isActive
        && Player.PlayerInput is not null
        && AimLine.Enabled
        && Manager?._camera.Priority == ArcherLevelManager.LivePriority
        && game.World.Objects.Find<TransitionController>()!.CutOff <= 0f
        && Enemies.enemies.Any(e => e.IsAlive && !e.IsDead)
        && Enemies.enemies.All(e =>
            !e.IsAlive
            || e.IsDead
            || e.enemyArcherState == EnemyControllerArcher.EnemyArcherState.OnWait
        )
        && !game
            .World.Objects.FindAll<ArrowController>()
            .Any(a => !a.isPlayerArrow && !a.Landed && a.rb is { IsKinematic: false });

    private bool Over => game.Shows(ArcherHud.NextLabel) || game.Shows(ArcherHud.ReplayLabel);

    private float BowAngle => Mathq.Angle(Vector3.UnitZ, Player.Bow!.Transform.Forward);

    /// <summary>Shoots turn after turn until a panel shows; true when it is the win panel.</summary>
    public bool PlayLevel(int turns = 60)
    {
        for (var turn = 0; turn < turns; turn++)
        {
            game.WaitUntil(() => Over || MyTurn, "the player's turn", TurnTimeout);
            if (Over)
                return game.Shows(ArcherHud.NextLabel);
            TakePowerUps();
            AimAndShoot();
            log?.Invoke(
                $"turn {turn}: health {Player.health}, shield {Manager?.isShieldOn}, enemies {string.Join(",", Enemies.enemies.Select(e => e.IsDead ? "x" : e.enemyType.ToString()))}, force {Player.forceApplied:F1}, angle {BowAngle:F1}"
            );
            game.Step(1.0);
        }
        return false;
    }

    /// <summary>Shoots once on his turn, as he would, and comes back while the arrow is in the air.</summary>
    public ArrowController ShootOnce()
    {
        game.WaitUntil(() => MyTurn, "the player's turn", TurnTimeout);
        AimAndShoot(after: 1 / 60.0);
        ArrowController? flying = null;
        game.WaitUntil(() => (flying = FlyingArrow()) is not null, "the arrow to be loosed", 5);
        return flying!;
    }

    /// <summary>Plays as a newcomer who has not found the force yet: every arrow drops at his feet, until he falls.</summary>
    public void LoseLevel(int turns = 40)
    {
        var devices = game.World.Input.Devices;
        for (var turn = 0; turn < turns && !Over; turn++)
        {
            game.WaitUntil(() => Over || MyTurn, "the player's turn", TurnTimeout);
            if (Over)
                break;
            Move(devices, new Vector2(-3000, 0));
            Hold(devices, MouseButton.Right, 0.8);
            Hold(devices, MouseButton.Left, 1.0);
        }
        game.WaitUntil(() => game.Shows(ArcherHud.ReplayLabel), "the defeat panel", TurnTimeout);
    }

    private ArrowController? FlyingArrow() =>
        game
            .World.Objects.FindAll<ArrowController>()
            .FirstOrDefault(a => a.isPlayerArrow && !a.Landed && a.rb is { IsKinematic: false });

    private void TakePowerUps()
    {
        var buttons = Hud.powerUpButtons;
        if (Manager is not { } manager)
            return;
        var armed = manager.isArrowBombOn || manager.isArrowGravityOn || manager.isArrowSwarmOn;
        // The shield first while none stands, then the strongest arrow offered.
        foreach (var index in new[] { 1, 0, 3, 2 })
        {
            if (index == 1 && manager.isShieldOn)
                continue;
            if (!buttons[index].IsInteractable || (index != 1 && armed))
                continue;
            game.Press(
                index switch
                {
                    0 => Key.Digit1,
                    1 => Key.Digit2,
                    2 => Key.Digit3,
                    _ => Key.Digit4,
                }
            );
            if (index != 1)
                return;
        }
    }

    private void AimAndShoot(double after = 0.1)
    {
        var devices = game.World.Input.Devices;
        for (var i = 0; i < 200 && BowAngle < RaiseTo; i++)
            Move(devices, new Vector2(0, -10f));
        for (var i = 0; i < 400; i++)
        {
            if (Target() is not { } target || AimLine.Points.Count == 0)
                break;
            // The line ends on him: that is the shot, wherever on his body it strikes.
            if (EndsOn(target))
                break;
            var body = target.Transform.Position + new Vector3(0, 0.9f, 0);
            // Where the line on screen passes him: above him the shot is too strong, short of him too weak. The bow
            // turns to whoever the line comes down nearest, so a line brought down by him turns it to him.
            var height = HeightAtDistance(body);
            if (
                height is { } y
                && MathF.Abs(y - body.Y) < OnTarget
                && Enemies.aligmentTarget == target
            )
                break;
            var stronger = height is not { } h || h < body.Y;
            var step = height is { } off && MathF.Abs(off - body.Y) < 2f ? 1f : 3f;
            Move(devices, new Vector2(stronger ? step : -step, 0));
        }
        // The buttons light up a moment after the enemies' last arrow; a glance at them before the draw.
        TakePowerUps();
        Hold(devices, MouseButton.Right, 0.8);
        Hold(devices, MouseButton.Left, after);
    }

    /// <summary>
    /// Whom he shoots at: the archers across the chasm before the ones in the middle, whose arrows fly over him. The
    /// bow turns to whoever the line comes down nearest, so he keeps to the one it is turned to when that one is across,
    /// and otherwise lifts the line over to the first one there.
    /// </summary>
    private EnemyControllerArcher? Target()
    {
        var standing = Enemies.enemies.Where(e => e.IsAlive && !e.IsDead).ToList();
        var across = standing.Where(e => !IsMiddle(e)).ToList();
        var wanted = across.Count > 0 ? across : standing;
        return Enemies.aligmentTarget is { } turned && wanted.Contains(turned)
            ? turned
            : wanted.FirstOrDefault();
    }

    private static bool IsMiddle(EnemyControllerArcher enemy) =>
        enemy.Object.Name.StartsWith("Middle", StringComparison.Ordinal);

    /// <summary>Whether the aim line stops on <paramref name="enemy"/>'s body, from his feet to the top of his head.</summary>
    private bool EndsOn(EnemyControllerArcher enemy)
    {
        if (AimLine.Points is not [.., var end])
            return false;
        var feet = enemy.Transform.Position;
        var across = new Vector2(end.X - feet.X, end.Z - feet.Z).Length();
        return across < BodyReach && end.Y > feet.Y && end.Y < feet.Y + Figure.Height + 0.1f;
    }

    /// <summary>The aim line's height where it comes as far out as <paramref name="target"/>; none if it falls short.</summary>
    private float? HeightAtDistance(Vector3 target)
    {
        var points = AimLine.Points;
        var reach = new Vector2(target.X, target.Z).Length();
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var (ra, rb) = (new Vector2(a.X, a.Z).Length(), new Vector2(b.X, b.Z).Length());
            if (rb >= reach && rb > ra)
                return a.Y + (b.Y - a.Y) * (reach - ra) / (rb - ra);
        }
        return null;
    }

    private void Move(Engine.Input.Devices.DeviceState devices, Vector2 pixels)
    {
        devices.PointerDelta = pixels;
        game.Step();
        devices.PointerDelta = Vector2.Zero;
    }

    private void Hold(Engine.Input.Devices.DeviceState devices, MouseButton button, double after)
    {
        // A panel that came up meanwhile is read, not clicked through.
        if (Over)
            return;
        devices.SetButton(button, true);
        game.Step(0.1);
        devices.SetButton(button, false);
        game.Step(after);
    }
}

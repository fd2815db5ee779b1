/*
 * Steers the archer through the input devices alone, reading the game's own aim line to decide
 * where to move the mouse. WinLevel waits for a turn, lets AimAndShoot raise the bow, turn it
 * towards a living enemy and fire, and repeats until the level offers a button to go on or the
 * turns run out.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Playthroughs.Archer;

/// <summary>
/// Plays the duel as a person would: waits for the turn, moves the mouse until the aim line on screen ends on an
/// enemy, draws with the right button and looses with the left.
/// </summary>
internal sealed class DuelPlayer(Playtest game, Xunit.Abstractions.ITestOutputHelper output)
{
    private const double TurnTimeout = 60;

    private PlayerControllerArcher Player => game.World.Objects.Find<PlayerControllerArcher>()!;

    private EnemiesArcherManager Enemies => game.World.Objects.Find<EnemiesArcherManager>()!;

    private LineRenderer AimLine => game.World.Objects.Find<Projection>()!._line;

    /// <summary>
    /// Returning does not mean the level was won: it also returns when Replay is shown after a
    /// loss, or when the turns are used up with neither button shown.
    /// </summary>
    public void WinLevel(int turns = 40)
    {
        for (var turn = 0; turn < turns; turn++)
        {
            game.WaitUntil(
                () =>
                    game.Shows(ArcherHud.NextLabel)
                    || game.Shows(ArcherHud.ReplayLabel)
                    || (Player.isActive && AimLine.Enabled),
                "the player's turn",
                TurnTimeout
            );
            if (game.Shows(ArcherHud.NextLabel) || game.Shows(ArcherHud.ReplayLabel))
                return;
            AimAndShoot();
            game.Step(1.0);
        }
    }

    private void AimAndShoot()
    {
        var devices = game.World.Input.Devices;
        // Up to some 35 degrees first: a flat shot drops into the chasm.
        for (var i = 0; i < 60 && Player.aimAngle < 35f; i++)
        {
            devices.PointerDelta = new Vector2(0, -10f);
            game.Step();
            // Cleared after the frame so that the movement does not carry over into later steps.
            devices.PointerDelta = Vector2.Zero;
        }
        for (var i = 0; i < 400; i++)
        {
            // Chosen again each frame. With no living enemy or no line to measure, aiming stops
            // but the shot is still taken.
            var target = Enemies.enemies.FirstOrDefault(e => e.IsAlive && !e.IsDead);
            if (target is null || AimLine.Points.Count == 0)
                break;
            var end = AimLine.Points[^1];
            var miss = target.Transform.Position.Z - end.Z;
            if (Vector3.Distance(end, target.Transform.Position + new Vector3(0, 1, 0)) < 1.2f)
                break;
            // The turn is proportional to the miss along Z and capped: a miss of 3 moves the mouse
            // by 6, a miss of 15 by 20 and not 30.
            devices.PointerDelta = new Vector2(Math.Clamp(miss * 2f, -20f, 20f), 0);
            game.Step();
            devices.PointerDelta = Vector2.Zero;
        }
        devices.SetButton(MouseButton.Right, true);
        game.Step(0.1);
        devices.SetButton(MouseButton.Right, false);
        game.Step(0.8);
        devices.SetButton(MouseButton.Left, true);
        game.Step(0.1);
        devices.SetButton(MouseButton.Left, false);
        game.Step(3);
        var last = AimLine.Points.Count > 0 ? AimLine.Points[^1] : default;
        output.WriteLine(
            $"shot at force {Player.forceApplied:F1} angle {Player.aimAngle:F1} line end {last} arrows {string.Join(";", game.World.Objects.FindAll<ArrowController>(true).Select(a => $"{a.isPlayerArrow}:{a.Transform.Position}:{a.Landed}"))}"
        );
    }
}

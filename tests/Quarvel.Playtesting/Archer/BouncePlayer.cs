using System.Numerics;
using Quarvel.Content.Scenes.Bounce;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Playthroughs.Archer;

/// <summary>
/// Plays the ricochet puzzles as a person would, by what the screen shows: picks a target in the chamber (a raider,
/// a crate, a barrel, or a raider's mirror image above the ceiling for a bank shot), moves the mouse onto it and
/// releases the left button, then waits to see what happened.
/// </summary>
public sealed class BouncePlayer(Playtest game, Action<string>? log = null)
{
    private const float BodyMiddle = 0.9f;
    private const double SettleSeconds = 1.2;
    private const double FlightSeconds = 0.3;
    private const double FrameSeconds = 1.0 / 60.0;
    private const double PiecesGoneSeconds = 5;

    private enum Aim
    {
        Straight,
        Bank,
    }

    private ArcherBounceLevelManager Manager => ArcherBounceLevelManager.instance!;

    private InGameHUDManagerArcherBounce Hud =>
        game.World.Objects.Find<InGameHUDManagerArcherBounce>()!;

    public bool Won => Hud.rewardScreen.ActiveInHierarchy;

    private bool Over => Won || Hud.defeatScreen.ActiveInHierarchy;

    /// <summary>Plays the current level's plan; true when the win panel came up.</summary>
    public bool PlayLevel(int level)
    {
        game.WaitUntil(() => Manager.gameIsActive && Archer.isActive, "the archer to stand ready");
        Watch(SettleSeconds);
        foreach (var (name, aim, wait) in Plan(level))
        {
            if (Over)
                break;
            // One blast or arrow may have taken this target already.
            if (Target(name, aim) is not { } target)
                continue;
            log?.Invoke($"level {level + 1}: shoot {name} ({aim}) at {target}");
            Shoot(target);
            Watch(FlightSeconds + wait);
        }
        game.WaitUntil(() => Over, "the level's verdict", 20);
        return Won;
    }

    /// <summary>Lets <paramref name="seconds"/> pass frame by frame, as a window would, so flights are not skipped.</summary>
    private void Watch(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds)
            game.Step();
    }

    private PlayerControllerBounce Archer => game.World.Objects.Find<PlayerControllerBounce>()!;

    private static (string Name, Aim Aim, double Wait)[] Plan(int level) =>
        level switch
        {
            0 => [("Raider", Aim.Straight, 1)],
            1 => [("Raider", Aim.Bank, 1)],
            2 => [("Crate", Aim.Straight, PiecesGoneSeconds), ("Raider", Aim.Bank, 1)],
            3 => [("Barrel 0", Aim.Straight, 1)],
            4 => [("Metal crate", Aim.Straight, 1)],
            5 => [("Rider", Aim.Straight, 1.5), ("Rider 2", Aim.Straight, 1)],
            6 => [("Raider", Aim.Bank, 1)],
            _ =>
            [
                ("Crate", Aim.Straight, PiecesGoneSeconds),
                ("Barrel 0", Aim.Bank, 2),
                ("Rider", Aim.Straight, 1),
            ],
        };

    private Vector3? Target(string name, Aim aim)
    {
        var objects = game.World.Objects;
        var thing = objects
            .FindAll<EnemyControllerBounce>()
            .Select(e => e.Transform)
            .Concat(objects.FindAll<CrateController>().Select(c => c.Transform))
            .Concat(objects.FindAll<CrateMetallicController>().Select(c => c.Transform))
            .Concat(objects.FindAll<ExplosiveBarrelArcherController>().Select(c => c.Transform))
            .FirstOrDefault(t => t.Object.Name == name);
        if (thing is null)
            return null;
        var at = thing.Position;
        if (thing.Object.Get<EnemyControllerBounce>() is not null)
            at.Y += BodyMiddle;
        else if (thing.Object.Get<ExplosiveBarrelArcherController>() is not null)
            at.Y += BouncePieces.BarrelHeight / 2;
        else if (thing.Object.Get<CrateMetallicController>() is not null)
            at.Y += BouncePieces.MetalSize / 3; // high on its face: it topples, and the shot clears the ledge
        if (aim == Aim.Bank)
            at.Y = 2 * BounceLevels.Ceiling - at.Y;
        return at;
    }

    /// <summary>Moves the pointer so the aim point lies along the line to <paramref name="target"/>, and lets go.</summary>
    private void Shoot(Vector3 target)
    {
        var devices = game.World.Input.Devices;
        var camera = game.World.Cameras.Main!;
        var bow =
            Archer.Transform.Position
            + new Vector3(0, Content.Scenes.Archer.ArcherFigures.BowHeight, 0);
        // A point on the line a few metres out, inside the chamber, so it stays on the screen even for a bank shot.
        var direction = Vector3.Normalize(target - bow);
        var near = bow + direction * 4f;
        var pixel = camera.View.WorldToScreen(near, devices.WindowSize)!.Value;
        devices.PointerPosition = new(pixel.X, devices.WindowSize.Y - pixel.Y);
        Watch(0.3);
        devices.SetButton(MouseButton.Left, true);
        Watch(0.1);
        devices.SetButton(MouseButton.Left, false);
        Watch(0.1);
    }
}

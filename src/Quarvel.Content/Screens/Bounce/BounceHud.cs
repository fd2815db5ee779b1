/*
 * Builds the overlay of the ricochet levels in code and wires its buttons. Build makes one canvas,
 * has the private helpers lay out the counters, health bar, key line and cursor, and takes the two
 * result panels from ArcherHud. The labels, images and panels that change go to an
 * InGameHUDManagerArcherBounce added to the canvas root. Clicks take another path: each closes the
 * panels through that manager, then calls the ArcherBounceLevelManager found at that moment. No
 * state is kept here between calls.
 */
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Archer;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player.Archer;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Bounce;

/// <summary>
/// What the ricochet puzzles show over play: level, arrows and cubes on top, health at the bottom, Retry, Exit and
/// "+5 arrows" always, a cross under the pointer, and the win and loss panels.
/// </summary>
public static class BounceHud
{
    public const string RetryLabel = "Retry";
    public const string ExitLabel = ArcherHud.ExitLabel;
    public const string NextLabel = ArcherHud.NextLabel;
    public const string ArrowsLabel = "+5 arrows";

    /// <summary>
    /// GetArrows comes back already wired to AddArrows, so a handler added by the caller runs as
    /// well as that one, not instead of it.
    /// </summary>
    public sealed record Built(InGameHUDManagerArcherBounce Hud, Button GetArrows);

    public static Built Build(World world)
    {
        var root = Canvas(world, "Ricochet HUD", ArcherHud.HudOrder);
        var level = Text(
            Panel(root, "Level", At(0.5f, 1, 360, 88, dy: -2 * Theme.Unit)),
            "Level 1 ",
            Fill(),
            Theme.HeadingSize,
            Theme.Gold
        );
        var arrows = Counter(root, "Arrows", 1.5f);
        var cubes = Counter(root, "Cubes", 0.5f);
        var health = HealthBar(root);
        KeyLine(root);
        var retry = Button(
            root,
            RetryLabel,
            At(0, 1, 200, 80, dx: 2 * Theme.Unit, dy: -2 * Theme.Unit)
        );
        var exit = Button(
            root,
            ExitLabel,
            At(0, 1, 200, 80, dx: 2 * Theme.Unit + 216, dy: -2 * Theme.Unit)
        );
        var more = Button(
            root,
            ArrowsLabel,
            At(0, 1, 240, 80, dx: 2 * Theme.Unit + 432, dy: -2 * Theme.Unit),
            ButtonStyle.Primary
        );
        var cursorRect = Cursor(root);
        var win = ArcherHud.ResultPanel(root, "Win panel", "Level cleared!", Theme.Gold, NextLabel);
        // Placed beside the panel's main button, under the same parent, so its anchors are
        // measured against the box holding that button; the panel itself serves only if the button
        // has no parent.
        var cubesWon = Text(
            win.Main.Object.Parent ?? win.Panel,
            "0",
            At(0.5f, 0.64f, 400, 60),
            Theme.HeadingSize,
            Theme.Gold
        );
        var loss = ArcherHud.ResultPanel(root, "Loss panel", "Level failed", Theme.Red, RetryLabel);
        var hud = root.Add(
            new InGameHUDManagerArcherBounce
            {
                rewardScreen = win.Panel,
                defeatScreen = loss.Panel,
                playerHealth = health,
                levelText = level,
                cubesText = cubes,
                rewardPanelCubesText = cubesWon,
                arrowsText = arrows,
                cursor = cursorRect,
            }
        );
        // The level manager is looked up on each click rather than captured, so the HUD can be
        // built before one exists. Without one, a click still closes the panels and does nothing
        // more.
        void Do(Button button, Action<ArcherBounceLevelManager> act) =>
            button.Clicked += () =>
            {
                // Closed before the action runs, so a panel the action itself opens is not shut
                // again.
                hud.ClosePanels();
                if (ArcherBounceLevelManager.instance is { } manager)
                    act(manager);
            };
        Do(retry, m => m.InitializeCurrentLevel());
        Do(exit, m => m.ExitArcherLevel());
        Do(more, m => m.AddArrows());
        Do(win.Main, m => m.GoNextLevel());
        Do(win.Exit, m => m.ExitArcherLevel());
        // Same action as the Retry button on top: both start the current level over.
        Do(loss.Main, m => m.InitializeCurrentLevel());
        Do(loss.Exit, m => m.ExitArcherLevel());
        return new Built(hud, more);
    }

    /// <summary>The keys along the bottom, on a backing of their own so they read over the lit sandstone floor.</summary>
    private static void KeyLine(SceneObject root)
    {
        // The health bar ends 40 above its offset of 3 units and this strip starts at 48, leaving
        // a gap of 8.
        var hint = Panel(
            root,
            "Keys",
            At(0.5f, 0, 1240, 48, dy: 3 * Theme.Unit + 48),
            Theme.NavyGlass,
            12
        );
        // Shots are made with the mouse, so this wide strip must let clicks through to the play
        // area.
        hint.Get<AlphaGroup>()!.BlocksClicks = false;
        Text(
            hint,
            "Aim with the mouse · release the left button to shoot · arrows rebound off stone · Esc: exit",
            Fill(),
            24f,
            Theme.Text
        );
    }

    private static Image HealthBar(SceneObject root)
    {
        var barBack = Panel(
            root,
            "Health",
            At(0.5f, 0, 480, 40, dy: 3 * Theme.Unit),
            Theme.NavyLight
        );
        // The fill is a child inset by 4, so the backing shows as a rim; its image is returned for
        // the manager to drive.
        var fill = root.World.CreateObject("Health fill", barBack);
        fill.Add(Fill(4));
        return fill.Add(
            new Image
            {
                Colour = Theme.Green,
                Radius = 12,
                Fill = 1f,
            }
        );
    }

    private static Rect Cursor(SceneObject root)
    {
        // Both anchors sit at the bottom left corner, so the size stays 28 by 28 whatever the
        // canvas measures, and the position counts from that corner.
        var cursor = root.World.CreateObject("Cursor", root);
        var rect = cursor.Add(
            new Rect
            {
                SizeDelta = new(28, 28),
                AnchorMin = new(0, 0),
                AnchorMax = new(0, 0),
            }
        );
        // The marker rides under the pointer: it must not take the clicks meant for the chamber or the buttons.
        cursor.Add(
            new Image
            {
                Colour = Theme.Gold,
                Radius = 14,
                Fill = 1f,
                RaycastTarget = false,
            }
        );
        return rect;
    }

    /// <summary>
    /// Slots count leftwards from the right edge in steps of 256, a box of 240 and a gap of 16:
    /// slot 0.5 adds no shift, slot 1.5 shifts by 256. The name doubles as the visible caption, and
    /// only the number's label is returned.
    /// </summary>
    private static Label Counter(SceneObject root, string name, float slot)
    {
        var box = Panel(
            root,
            name,
            At(1, 1, 240, 88, dx: -2 * Theme.Unit - (slot - 0.5f) * 256, dy: -2 * Theme.Unit)
        );
        Text(box, name, At(0.3f, 0.5f, 130, 60), Theme.SmallSize, Theme.TextDim);
        return Text(box, "0", At(0.75f, 0.5f, 110, 70), Theme.HeadingSize, Theme.Gold);
    }
}

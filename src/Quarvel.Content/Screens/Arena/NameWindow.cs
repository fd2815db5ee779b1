/*
 * Builds the name entry window, its welcome popup and the name label in the world, then hands the
 * parts to one FirstTimePlayerView on the window's canvas. The window starts visible and the popup
 * hidden; no input is handled here. Four scrim strips surround the lobby's Back button instead of
 * one full scrim, and their hole comes from LobbyScreen.BackArea, so moving Back there moves the
 * hole as well.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Lobby;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.View.UI.Multiplayer;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The name a new arena player chooses: a window over the lobby that leaves only its Back free, a field and
/// Confirm; then the welcome panel with the shards. The chosen name stands at the player's feet on the stage.
/// </summary>
public static class NameWindow
{
    /// <summary>
    /// Above the lobby's order of 10. The welcome popup takes the next number, 46, to stand over
    /// this window.
    /// </summary>
    public const int Order = 45;
    public const string Title = "Choose your name";
    public const string Blurb =
        "Your team mates and rivals see it in every match and on the rankings.";
    public const string Hint = "Click here and type";
    public const string ConfirmLabel = "Confirm";
    public const string RewardTitle = "Welcome to the arena!";
    public const string OkLabel = "OK";
    public const int MaxNameLength = 16;
    private const float ShardSize = 96f;

    public static void Build(World world)
    {
        var root = Canvas(world, "Name window", Order);
        LeaveBackClear(root);
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, 900, 560, dx: 240), Theme.Navy);
        Text(panel, Title, At(0.5f, 1, 820, 80, dy: -70), Theme.HeadingSize);
        Popup.Body(panel, Blurb, 780, 100, at: 0.7f, wrap: true);
        var field = Field(panel);
        var confirm = Button(
            panel,
            ConfirmLabel,
            At(0.5f, 0, 360, Theme.ButtonHeight, dy: 50),
            ButtonStyle.Primary
        );
        var (reward, ok) = RewardPanel(world);
        // Created on its own in the world, not under the window's canvas, so hiding the window
        // does not hide the name.
        var owner = world.CreateObject("Player name");
        // At the hero's feet, a step towards the camera, so the figure never hides it.
        owner.Transform.Position = LobbyStage.PlayerAt + new Vector3(0, 0, -0.9f);
        // The low height overrides NameTag's default, which is meant for over the head; the canvas
        // becomes 1.6 by 0.32.
        var name = NameTag.Place(owner, height: 0.12f, width: 1.6f);
        root.Add(
            new FirstTimePlayerView
            {
                _nameInputField = field,
                _confirmButton = confirm,
                _nameText = name,
                _rewardPanel = reward,
                _rewardOk = ok,
            }
        );
    }

    /// <summary>
    /// Typed text and hint fill the same box with the same inset and alignment, so either one
    /// starts at the same left edge. The TextField sits on the box and is given both labels to
    /// manage.
    /// </summary>
    private static TextField Field(SceneObject panel)
    {
        var box = Group(panel, "Name field", At(0.5f, 0.42f, 640, 100));
        box.Add(new Image { Colour = Theme.NavyLight, Radius = Theme.Radius });
        var shown = Text(box, "", Fill(Theme.Unit), Theme.HeadingSize, Theme.Text, TextAlign.Start);
        var hint = Text(
            box,
            Hint,
            Fill(Theme.Unit),
            Theme.BodySize,
            Theme.TextDim,
            TextAlign.Start
        );
        return box.Add(
            new TextField
            {
                MaxLength = MaxNameLength,
                Display = shown,
                Hint = hint,
            }
        );
    }

    /// <summary>
    /// Opens the popup on a canvas of its own and returns that canvas's root, not the inner panel,
    /// so the view can show or hide everything at once.
    /// </summary>
    private static (SceneObject Panel, Button Ok) RewardPanel(World world)
    {
        var (root, panel) = Popup.Open(world, "Welcome reward", RewardTitle, Order + 1, 820, 520);
        // Turned on its corner the shard reaches half its diagonal above and below its centre, so it stands
        // that far clear of the amount under it.
        var shard = Panel(
            panel,
            "Shard",
            At(0.5f, 0.62f, ShardSize, ShardSize),
            Theme.Rarity(Shared.ShardRarity.Epic),
            20
        );
        // An eighth of a turn makes the square a diamond. With a side of 96, its half diagonal is
        // about 68 instead of 48, which is the room it needs above and below.
        shard.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // The amount is read from the controller's constant, so the text follows when that
        // changes.
        Text(
            panel,
            $"+{FirstTimePlayerController.WelcomeShards} epic shards",
            At(0.5f, 0.38f, 700, 60),
            Theme.HeadingSize,
            Theme.Rarity(Shared.ShardRarity.Epic)
        );
        var ok = Popup.Footer(panel, OkLabel, 260, 0, ButtonStyle.Primary, rise: 60);
        root.SetActive(false);
        return (root, ok);
    }

    /// <summary>Dims and blocks the whole screen but the lobby's Back, in four strips round it.</summary>
    private static void LeaveBackClear(SceneObject root)
    {
        // Measured from the middle of the left edge with y upwards, so the strips below must be
        // anchored to that edge and that height. Back lies under the middle, so both y values are
        // negative.
        var (min, max) = LobbyScreen.BackArea;
        // Widens the hole by 8 on each side: Back's 540 by 80 becomes 556 by 96, with y from
        // -263.6 to -167.6.
        const float margin = 8;
        min -= new Vector2(margin);
        max += new Vector2(margin);
        // Left and Right take the full height, while Above and Below fill only the hole's width
        // between them. The strips therefore never overlap, which would show as a darker patch in
        // the translucent scrim.
        Strip(root, "Left", new(0, 0), new(0, 1), new(0, 0.5f), new(min.X, 0), Vector2.Zero);
        // Stretched across the screen, then narrowed by max.X with its right edge fixed, so it
        // starts at the hole's right side whatever the screen's width.
        Strip(root, "Right", new(0, 0), new(1, 1), new(1, 0.5f), new(-max.X, 0), Vector2.Zero);
        // Spans the upper half, hung from the top. As max.Y is negative, -max.Y adds height: the
        // strip reaches 167.6 below the middle, down to the hole's top.
        Strip(
            root,
            "Above",
            new(0, 0.5f),
            new(0, 1),
            new(0, 1),
            new(max.X - min.X, -max.Y),
            new(min.X, 0)
        );
        // Spans the lower half, standing on the bottom edge. The negative min.Y shortens it by
        // 263.6, so it ends at the hole's foot.
        Strip(
            root,
            "Below",
            new(0, 0),
            new(0, 0.5f),
            new(0, 0),
            new(max.X - min.X, min.Y),
            new(min.X, 0)
        );
    }

    private static void Strip(
        SceneObject root,
        string name,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 sizeDelta,
        Vector2 position
    )
    {
        var strip = Group(
            root,
            "Scrim " + name,
            new Rect
            {
                AnchorMin = anchorMin,
                AnchorMax = anchorMax,
                Pivot = pivot,
                SizeDelta = sizeDelta,
                AnchoredPosition = position,
            }
        );
        // The image blocks clicks as well as dimming, so its RaycastTarget is left alone here,
        // unlike on the result wheel's spokes.
        strip.Add(new Image { Colour = Theme.Scrim });
    }
}

/*
 * Builds the level selector's canvas and hands its controls to a LevelSelectKaldenView, which
 * holds the list, labels and buttons from then on. The view also receives two callbacks:
 * WorldEntry adds a world's heading and an empty grid to the list, and LevelEntry adds one tile to
 * such a grid. Tile pictures arrive later: Place queues each tile's image with the
 * LevelPicturePainter on the canvas root, so entries must be created beneath that root. A locked
 * level is still listed, but with a dimmed picture, a padlock and no points label for the view to
 * fill.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Scenes;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.LevelSelector;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.LevelSelector;

/// <summary>
/// The level selector: worlds and their level tiles in a scrolling list on the left, the chosen level on the
/// right with its difficulty, points and mission, and Play under it.
/// </summary>
public static class LevelSelectorScreen
{
    public const int Order = 10;
    /// <summary>
    /// The labels are properties, so each read looks the text up in Locale again instead of keeping
    /// a copy.
    /// </summary>
    public static string PlayLabel => Locale.Text("play");
    public static string HomeLabel => Locale.Text("home");
    public static string UnlockLabel => Locale.Text("unlock_all");
    private const float Tile = 150f;

    /// <summary>
    /// Controls are created first and the view last, because the view is given references to them.
    /// Nothing here creates a world or a level tile; that happens when WorldEntry and LevelEntry
    /// are called.
    /// </summary>
    public static SceneObject Build(World world)
    {
        var root = Canvas(world, "Level selector", Order);
        // Place finds this painter by searching upwards from a grid, so it has to sit on the root
        // or another ancestor of the list.
        root.Add(new LevelPicturePainter());
        var list = Panel(root, "Worlds", Area(0.03f, 0.06f, 0.58f, 0.84f), Theme.Navy);
        var (scroll, content) = Scroll(list, "Scroll", Fill(Theme.Unit));
        // Worlds start at the panel's left edge, however wide the window makes it.
        content.Get<ColumnLayout>()!.Align = TextAlign.Start;

        // The list ends at 0.58 of the width and this panel begins at 0.62, leaving a gutter of
        // 0.04 at any window size.
        var detail = Panel(root, "Level", Area(0.62f, 0.06f, 0.97f, 0.84f), Theme.Navy);
        var title = Text(detail, "Level 1", At(0.5f, 0.9f, 560, 90), Theme.TitleSize, Theme.Gold);
        Text(
            detail,
            Locale.Text("points"),
            At(0.5f, 0.78f, 400, 40),
            Theme.SmallSize,
            Theme.TextDim
        );
        var points = Text(detail, "0", At(0.5f, 0.72f, 400, 60), Theme.HeadingSize);
        var mission = Text(detail, "", At(0.5f, 0.56f, 560, 160), Theme.BodySize, Theme.TextDim);
        mission.Wrap = true;
        // The three buttons are 170 wide and their centres 190 apart, which leaves 20 between
        // neighbours.
        var easy = Difficulty(detail, Locale.Text("easy"), -190);
        var normal = Difficulty(detail, Locale.Text("normal"), 0);
        var hard = Difficulty(detail, Locale.Text("hard"), 190);
        var play = Button(
            detail,
            PlayLabel,
            At(0.5f, 0.2f, 420, 120),
            ButtonStyle.Primary,
            size: 52
        );
        // Home belongs to the root, not to a panel; both panels stop at 0.84 of the height, which
        // keeps the top strip free for it.
        var home = Button(root, HomeLabel, At(0, 1, 220, 80, dx: 150, dy: -60));

        // Unlocking every level would hang on a rewarded ad; it stays built but out of reach.
        var unlockHolder = Group(detail, "Unlock (off)", At(0.5f, 0.07f, 420, 80));
        var unlock = Button(
            unlockHolder,
            UnlockLabel,
            Fill(),
            ButtonStyle.Ghost,
            size: Theme.SmallSize
        );
        // The holder is switched off, not the button, so the view can still be given a real
        // AdButton and activating that button alone does not bring it into sight.
        unlockHolder.SetActive(false);

        // LevelFormat keeps a literal {0} after the translated word, the place where a level's
        // number goes. Each difficulty is passed as a button together with its background image.
        root.Add(
            new LevelSelectKaldenView
            {
                WorldEntry = WorldEntry,
                LevelEntry = LevelEntry,
                WorldsList = content,
                Scroll = scroll,
                LevelTitle = title,
                PointsText = points,
                MissionText = mission,
                Easy = easy,
                Normal = normal,
                Hard = hard,
                PlayButton = play,
                HomeButton = home,
                AdButton = unlock,
                LevelFormat = Locale.Text("level") + " {0}",
                SelectedText = Theme.GoldText,
            }
        );
        return root;
    }

    /// <summary>
    /// Takes edges as fractions of the parent, measured from the bottom left. With no SizeDelta the
    /// rectangle is exactly the span between its anchors, so it stretches with the window.
    /// </summary>
    private static Rect Area(float left, float bottom, float right, float top) =>
        new()
        {
            AnchorMin = new(left, bottom),
            AnchorMax = new(right, top),
            SizeDelta = default,
        };

    /// <summary>
    /// Returns the button with the Image found on the same object; the lookup relies on Button
    /// putting one there.
    /// </summary>
    private static (Button, Image) Difficulty(SceneObject parent, string name, float dx)
    {
        var button = Button(parent, name, At(0.5f, 0.38f, 170, 80, dx: dx), size: Theme.SmallSize);
        return (button, button.Object.Get<Image>()!);
    }

    /// <summary>
    /// Four tiles of 216 take 864 of the 960, leaving 96 for the three gaps between them. Changing
    /// the tile width, the column count or the grid spacing means checking this sum again.
    /// </summary>
    private const float ListWidth = 960f;
    private const int TilesPerRow = 4;
    private const float TileWidth = 216f;
    private const float TileHeight = 200f;
    private const float Inset = 8f;
    private const float PlateHeight = 120f;
    private const float RingWidth = 12f;

    /// <summary>
    /// The heading and the grid are siblings in the list, and the returned grid is the parent
    /// LevelEntry expects. It starts one row high and LevelEntry enlarges it.
    /// </summary>
    private static SceneObject WorldEntry(SceneObject list, string name)
    {
        Text(
            list,
            name,
            new Rect { SizeDelta = new(ListWidth, 72) },
            Theme.HeadingSize,
            align: TextAlign.Start
        );
        var grid = list.World.CreateObject(name + " levels", list);
        grid.Add(new Rect { SizeDelta = new(ListWidth, TileHeight) });
        grid.Add(
            new GridLayout
            {
                CellSize = new(TileWidth, TileHeight),
                Spacing = new(2 * Theme.Unit, 2 * Theme.Unit),
                Columns = TilesPerRow,
            }
        );
        return grid;
    }

    /// <summary>
    /// A level's tile: its number on a plate, its name under it, and its points once won, or a lock.
    /// Its button keeps the level's number as its label.
    /// </summary>
    private static LevelTile LevelEntry(SceneObject grid, int level, bool unlocked)
    {
        // Levels count from 0 in code and from 1 on screen, so level 0 shows "1". An index past
        // the end of the campaign gives an empty scene name, which leaves the name blank and asks
        // for no picture.
        var number = (level + 1).ToString(CultureInfo.InvariantCulture);
        var scene = GameScenes.Campaign.ElementAtOrDefault(level)?.Name ?? "";
        // The grid grows by a row as its levels need one, so the list below it moves down.
        var rows = grid.Children.Count() / TilesPerRow + 1;
        // The count is taken before this tile is added: with 0 to 3 tiles present the grid is one
        // row high, and with 4 it becomes 4 / 4 + 1 = 2 rows, or 400 plus one gap.
        grid.Get<Rect>()!.SizeDelta = new(
            ListWidth,
            rows * TileHeight + (rows - 1) * 2 * Theme.Unit
        );
        var tile = Button(grid, number, new Rect { SizeDelta = new(TileWidth, TileHeight) });
        // Hidden, not removed, so the button keeps its number as text while the badge shows it.
        // This must come before the other labels are added, while the button's own is the only one
        // to find.
        var face = tile.Object.GetInChildren<Label>()!.Object;
        face.SetActive(false);
        var body = tile.Object;

        var picture = Group(
            body,
            "Plate",
            At(0.5f, 1, TileWidth - 2 * Inset, PlateHeight, dy: -Inset)
        );
        picture.Add(
            new Image { Colour = unlocked ? Theme.NavyLight : Theme.Navy, RaycastTarget = false }
        );
        if (scene.Length > 0)
            Place(grid, scene, picture, unlocked);

        var badge = Panel(
            picture,
            "Number",
            At(0, 1, 48, 48, dx: Inset, dy: -Inset),
            Theme.Gold,
            radius: 24
        );
        // The badge lies over the tile's button, so it lets clicks through to it.
        badge.Get<AlphaGroup>()!.BlocksClicks = false;
        Text(badge, number, Fill(), Theme.SmallSize, Theme.GoldText).Shadow = false;
        Text(body, scene, At(0.5f, 0, TileWidth, 36, dy: 34), Theme.SmallSize + 4);
        var points = Text(
            body,
            unlocked ? "" : Locale.Text("locked"),
            At(0.5f, 0, TileWidth, 28, dy: 6),
            Theme.SmallSize - 4,
            unlocked ? Theme.Gold : Theme.TextDim
        );
        if (!unlocked)
            Lock(picture);
        // The ring starts hidden. A null points label marks a locked tile, whose text stays
        // "locked".
        return new LevelTile(tile, Ring(body), unlocked ? points : null);
    }

    // The place itself across the plate, dimmed while the level is locked.
    private static void Place(SceneObject grid, string scene, SceneObject plate, bool unlocked)
    {
        // 120 high at an aspect of 5/3 is 200 wide, exactly the plate's width of 216 less two
        // insets of 8.
        var place = Group(
            plate,
            "Picture",
            At(0.5f, 0.5f, PlateHeight * LevelPictures.Aspect, PlateHeight)
        );
        var image = place.Add(
            new Image { Colour = unlocked ? Colour.White : Dimmed, RaycastTarget = false }
        );
        // Only the icon is filled in later, so the tint chosen above stays. The painter skips an
        // image that is no longer alive when its turn comes, and without a painter above the grid
        // no picture is requested.
        grid.GetInParent<LevelPicturePainter>()?.Paint(scene, image);
    }

    private static readonly Colour Dimmed = new(0.5f, 0.52f, 0.6f);

    // The chosen tile wears a gold ring round its edge.
    private static SceneObject Ring(SceneObject tile)
    {
        var ring = Group(tile, "Selected", Fill());
        // The ring's group covers the whole tile and would otherwise take the clicks meant for it.
        ring.Get<AlphaGroup>()!.BlocksClicks = false;
        foreach (
            var (min, max) in new (Vector2, Vector2)[]
            {
                (new(0, 0), new(1, 0)),
                (new(0, 1), new(1, 1)),
                (new(0, 0), new(0, 1)),
                (new(1, 0), new(1, 1)),
            }
        )
        {
            // Each pair of anchors spans one edge and has no thickness of its own; SizeDelta adds
            // 12 both ways. On a 216 by 200 tile the bottom strip is 228 by 12 and the left one 12
            // by 212.
            var side = ring.World.CreateObject("Edge", ring);
            side.Add(
                new Rect
                {
                    AnchorMin = min,
                    AnchorMax = max,
                    SizeDelta = new(RingWidth, RingWidth),
                }
            );
            side.Add(new Image { Colour = Theme.Gold, RaycastTarget = false });
        }
        ring.SetActive(false);
        return ring;
    }

    // A padlock drawn from boxes in a corner of a locked level's plate.
    private static void Lock(SceneObject picture)
    {
        var padlock = Group(picture, "Lock", At(1, 0, 60, 72, dx: -Inset, dy: Inset));
        padlock.Get<AlphaGroup>()!.BlocksClicks = false;
        var shackle = Panel(padlock, "Shackle", At(0.5f, 1, 40, 44), Theme.Text, radius: 18);
        // The hole is a dark panel laid on the shackle, not a gap, so the level's picture does not
        // show through it.
        Panel(shackle, "Hole", At(0.5f, 0.5f, 20, 28, dy: -4), Theme.Navy, radius: 8);
        var body = Panel(padlock, "Body", At(0.5f, 0, 60, 44), Theme.Text, radius: 8);
        Panel(body, "Keyhole", At(0.5f, 0.5f, 10, 18), Theme.Navy, radius: 5);
    }
}

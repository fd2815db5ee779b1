/*
 * Builds the weapon pop-up and the notice that follows a level up, each on a canvas of its own.
 * Build lays out the panel, gets the costs, buttons and stat rows from the helpers, and hands the
 * widgets to one WeaponPopUpView on the root. The root is returned inactive, so it has to be
 * activated before anything shows. The notice is not returned: it is reached through the view's
 * Notice.
 */
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.WeaponStore;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.WeaponStore;

/// <summary>The weapon pop-up: the weapon, five stats as bars, the upgrade's costs, Equip, Level up and Back.</summary>
public static class WeaponPopUpScreen
{
    /// <summary>
    /// Higher than the store's 50, so that the pop-up lies over it; the notice takes the next
    /// number up.
    /// </summary>
    public const int Order = 70;
    public const string LevelUpLabel = "Level up";
    public const string EquipLabel = "Equip";
    public const string BackLabel = "Back to store";
    /// <summary>
    /// Besides being shown, this text is what Stat compares against to decide which row's bars are
    /// turned round, so the list of labels in Build has to use the constant.
    /// </summary>
    private const string FireRateLabel = "Fire rate";

    public static SceneObject Build(World world)
    {
        var root = Canvas(world, "Weapon pop-up", Order);
        Scrim(root, "Scrim");
        var panel = Panel(root, "Pop-up", At(0.5f, 0.5f, 1180, 860), Theme.Navy);
        var border = Group(panel, "Frame", At(0.5f, 1, 1120, 10, dy: -12))
            .Add(new Image { Colour = Theme.Rarity(Shared.ShardRarity.Common), Radius = 5 });
        var name = Text(panel, "", At(0.5f, 1, 900, 70, dy: -40), Theme.HeadingSize);
        var rarity = Text(
            panel,
            "",
            At(0.5f, 1, 600, 40, dy: -110),
            Theme.SmallSize,
            Theme.TextDim
        );
        var level = Text(
            panel,
            "Lvl1",
            At(0, 1, 200, 50, dx: 40, dy: -40),
            Theme.BodySize,
            Theme.Gold
        );
        var iconBox = Group(panel, "Icon", At(0, 1, 360, 240, dx: 60, dy: -180));
        var icon = iconBox.Add(new Image { Colour = Colour.White });

        var stats = Group(panel, "Stats", At(1, 1, 640, 380, dx: -60, dy: -170));
        // The order of the labels sets both the row on screen and the index by which the view's
        // properties are filled below, so the two have to change together.
        var column = new[] { "Damage", FireRateLabel, "Range", "Reload", "Accuracy" }
            .Select((label, i) => Stat(stats, label, i))
            .ToArray();

        var (cost, shardsLabel, shards) = Costs(panel);
        var (equip, levelUp, back) = Buttons(panel);

        root.Add(
            new WeaponPopUpView
            {
                PopUp = panel.Get<Rect>()!,
                Border = border,
                IconWeapon = icon,
                LevelText = level,
                NameText = name,
                RarityText = rarity,
                CostText = cost,
                ShardCostText = shards,
                ShardCostLabel = shardsLabel,
                EquipButton = equip,
                UpgradeButton = levelUp,
                BackButton = back,
                Damage = column[0],
                FireRate = column[1],
                Range = column[2],
                Reload = column[3],
                Accuracy = column[4],
                Notice = Notice(world),
            }
        );
        // Hidden only once everything is built and wired. The notice is not a child of this root,
        // so it does not go inactive with it.
        root.SetActive(false);
        return root;
    }

    /// <summary>A line over the store that says what a level up gave, once the pop-up has closed on it.</summary>
    private static UpgradeNotice Notice(World world)
    {
        // A separate canvas, because the notice is read after the pop-up has closed and a child of
        // the pop-up would vanish with it.
        var root = Canvas(world, "Upgrade notice", Order + 1);
        var box = Panel(root, "Levelled up", At(0.5f, 0.5f, 1400, 110, dy: -300), Theme.Navy);
        // The box lies across the store, so clicks have to pass through it to the tiles and
        // buttons beneath.
        box.Get<AlphaGroup>()!.BlocksClicks = false;
        Group(box, "Edge", At(0.5f, 0, 1360, 8, dy: 8))
            .Add(new Image { Colour = Theme.Green, Radius = 4 });
        var text = Text(box, "", Fill(Theme.Unit), Theme.BodySize, Theme.Text);
        return root.Add(new UpgradeNotice { Text = text, Box = box });
    }

    /// <summary>The costs read as what the player has against what the next level asks.</summary>
    private static (Label Cubes, Label ShardsLabel, Label Shards) Costs(SceneObject panel)
    {
        // This caption never changes and is not handed back, unlike the shards' caption below,
        // which the view receives along with the two amounts.
        Text(
            panel,
            "Cubes: have / need",
            At(0.5f, 0, 320, 36, dx: -340, dy: 240),
            Theme.SmallSize,
            Theme.TextDim
        );
        var cost = Text(
            panel,
            "0/0",
            At(0.5f, 0, 260, 48, dx: -340, dy: 195),
            Theme.BodySize,
            Theme.Gold
        );
        var shardsLabel = Text(
            panel,
            "Shards: have / need",
            At(0.5f, 0, 400, 36, dx: 0, dy: 240),
            Theme.SmallSize,
            Theme.TextDim
        );
        var shards = Text(
            panel,
            "0/0",
            At(0.5f, 0, 260, 48, dx: 0, dy: 195),
            Theme.BodySize,
            Theme.Green
        );
        // All three are labels, so the compiler would not notice two of them swapped; the order
        // has to match the one Build unpacks.
        return (cost, shardsLabel, shards);
    }

    /// <summary>
    /// Three buttons 320 wide at steps of 340, which leaves 20 between them. Equip and Level up
    /// share the horizontal offsets of the cube and shard costs above, so moving one means moving
    /// the other.
    /// </summary>
    private static (Button Equip, Button LevelUp, Button Back) Buttons(SceneObject panel)
    {
        var equip = Button(
            panel,
            EquipLabel,
            At(0.5f, 0, 320, Theme.ButtonHeight, dx: -340, dy: 60),
            ButtonStyle.Secondary
        );
        var levelUp = Button(
            panel,
            LevelUpLabel,
            At(0.5f, 0, 320, Theme.ButtonHeight, dy: 60),
            ButtonStyle.Primary
        );
        var back = Button(
            panel,
            BackLabel,
            At(0.5f, 0, 320, Theme.ButtonHeight, dx: 340, dy: 60),
            ButtonStyle.Ghost
        );
        return (equip, levelUp, back);
    }

    /// <summary>
    /// Builds one stat row: its label, its number and three bars laid exactly over each other.
    /// </summary>
    private static StatBars Stat(SceneObject parent, string label, int row)
    {
        // Each row takes a fifth of the height and is centred in it: row 0 gives 0.9, row 4 gives
        // 0.1. A sixth row would give -0.1 and fall outside the group.
        var y = 1 - row * 0.2f - 0.1f;
        Text(parent, label, At(0, y, 180, 40), Theme.SmallSize, Theme.TextDim, TextAlign.Start);
        var number = Text(parent, "0", At(1, y, 120, 40), Theme.SmallSize);
        // Created from back to front: the faint maximum, then the next level in green, then the
        // current value in gold. With 0.5 now and 0.6 next, green shows only between the two, as
        // the gain from levelling up.
        var max = Bar(parent, label + " max", y, Colour.FromHex(0xFFFFFF, 0.15f), track: true);
        var next = Bar(parent, label + " next", y, Theme.Green);
        var current = Bar(parent, label + " now", y, Theme.Gold);
        // All three bars have to be turned round together, or their lengths could not be compared.
        // On the scale from 0.4 down to 0, a time of 0.2 fills half and a faster 0.1 fills three
        // quarters.
        if (label == FireRateLabel)
            foreach (var bar in new[] { max, next, current })
                WeaponStoreScreens.FasterFillsMore(bar);
        // The arguments run current, next, max, the reverse of the order in which the bars are
        // created.
        return new StatBars(number, current, next, max);
    }

    private static Slider Bar(
        SceneObject parent,
        string name,
        float y,
        Colour colour,
        bool track = false
    )
    {
        var slider = Slider(parent, name, At(0.62f, y, 300, 18), 0, 1);
        slider.FillColour = colour;
        // Only the rearmost bar keeps its track; a visible track on the others would cover the
        // bars behind them.
        if (!track)
            slider.TrackColour = Colour.FromHex(0x000000, 0);
        slider.Interactable = false;
        return slider;
    }
}

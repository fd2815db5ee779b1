using System.Numerics;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Results;
using Quarvel.Content.Sounds.Level;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.Root.Message;
using Quarvel.Root.Player;
using static Quarvel.Content.Screens.Hud.HudKit;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Hud;

/// <summary>
/// Everything a level shows over play, placed with one call: the HUD (mission card, cubes, clock, health,
/// weapon slots, ammunition, crosshair, hit flash, attacker markers and markers of what to collect, mission
/// texts), its pause menu, and the result screen the level opens when it is won.
/// </summary>
public static class LevelHud
{
    public const int HudOrder = 20;
    public const int PauseOrder = 30;
    private const float Edge = 36f;
    private const float MinimapTop = Edge + 150;
    private const float DialogueBottom = Edge + 84 + 36;
    private const float DialogueHeight = 210;

    // M enlarges the minimap down toward the dialogue box; it stops a spacing unit short of the box's top, so a
    // line being spoken stays readable with the map open.
    private static readonly float MinimapLarge =
        Engine.UI.Canvas.DefaultReference.Y
        - MinimapTop
        - DialogueBottom
        - DialogueHeight
        - Theme.Unit;
    private const float IndicatorInset = 130f;

    /// <summary>
    /// The health bar's colour by band: red at a fifth or less, amber up to 100, green above, gold while
    /// untouchable. The bar is full from 100 up, so the colour tells a fall from full health at once.
    /// </summary>
    public static readonly Colour[] HealthColours =
    [
        Theme.Red,
        Theme.Amber,
        Theme.Green,
        Theme.Gold,
    ];

    /// <summary>Places the HUD, the pause menu and the result screen in <paramref name="scene"/>; returns the HUD.</summary>
    public static InGameHUDManager Place(SceneBuilder scene)
    {
        scene.Install(new GamePlayInstaller());
        var world = scene.World;
        var canvas = Canvas(world, "HUD", HudOrder);
        var hud = Overlay(canvas, "Play", Fill());

        var flash = DamageFlash(hud);
        var indicators = Indicators(hud);
        hud.Add(new CollectMarkers { colour = Theme.Gold, indicator = indicators });
        var crosshair = Crosshair(hud);
        var card = MissionCardPanel(hud);
        var (cubes, cubeTarget) = CubesPill(hud);
        var clock = Clock(hud);
        var (healthBar, healthText) = Health(hud);
        var slots = HudSlots.Place(hud);
        var (ammo, ammoPanel, reload, zoom, crouch) = HudSlots.Ammo(hud);
        var pauseHint = KeyHint(
            hud,
            "Esc",
            Locale.Text("hud_pause"),
            At(1, 1, 200, 44, dx: -280, dy: -50)
        );
        KeyHint(hud, "I", Locale.Text("hud_path"), At(0, 1, 220, 44, dx: Edge, dy: -Edge - 126));
        var (score, flyer, headShot, collectibles) = Readouts(hud);
        MissionTexts(hud);
        DialogueBox(hud);

        var pause = PauseMenu.Place(world, PauseOrder);
        var manager = hud.Add(
            new InGameHUDManager
            {
                healthBar = healthBar,
                healthBarColors = HealthColours,
                healthText = healthText,
                enemiesCounter = card.Enemies,
                scoreCounter = score,
                scoreFlyer = flyer,
                cubesCounter = cubes,
                levelTimer = clock,
                pauseTimer = pause.Timer,
                enemiesCounterPause = pause.Enemies,
                pauseMenu = pause.Root,
                collectiblesCounter = collectibles,
                uiPauseButton = pauseHint,
                crouchButton = crouch,
                scoreFlyerColors = [Theme.Gold, Theme.Red],
                weaponSlotIcon = slots.Icons,
                weaponSlotAmmo = slots.Ammo,
                weaponSlotOutline = slots.Outlines,
                weaponSlotEmptyIcon = slots.Empty,
                weaponSlotOutlineColors = [Theme.NavyGlass, Theme.Gold],
                ammoCounterText = ammo,
                ammoPanel = ammoPanel,
                uiReloadButton = reload,
                uiZoomButton = zoom,
                damageIndicatorTemplate = DamageMarker,
            }
        );
        pause.Wire(manager, hud.Add(new WeaponPopUp()));
        for (var i = 0; i < slots.Buttons.Length; i++)
        {
            var slot = i;
            slots.Buttons[i].Clicked += () => manager.ChangeActiveWeapon(slot);
        }
        Helpers(hud, cubeTarget, crosshair, headShot);
        _ = flash;
        ResultScreens.MissionComplete(world);
        return manager;
    }

    /// <summary>The score, its flyer, the head-shot call and the collectibles' count.</summary>
    private static (Label Score, Label Flyer, Label HeadShot, Label Collectibles) Readouts(
        SceneObject hud
    )
    {
        var score = Text(
            hud,
            "0",
            At(1, 1, 240, 56, dx: -Edge, dy: -Edge - 84),
            Theme.HeadingSize,
            Theme.Gold,
            TextAlign.End
        );
        var flyer = Text(hud, "", At(0.5f, 0.5f, 320, 80), Theme.HeadingSize, Theme.Gold);
        // Under the crosshair, clear of the mission texts above it and of the dialogue box below.
        var headShot = Text(
            hud,
            Locale.Text("hud_headshot"),
            At(0.5f, 0.4f, 700, 80),
            Theme.TitleSize,
            Theme.Gold
        );
        var collectibles = Text(
            hud,
            "",
            At(0, 1, 480, 40, dx: Edge, dy: -Edge - 182),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        );
        collectibles.Object.SetActive(false);
        return (score, flyer, headShot, collectibles);
    }

    /// <summary>The cubes' flight to their counter, the crosshair's colours and the head-shot call's timing.</summary>
    private static void Helpers(SceneObject hud, Rect cubeTarget, Image[] crosshair, Label headShot)
    {
        hud.Add(
            new UIFlyingSprites
            {
                root = FlightRoot(hud, out var pool),
                targetPosition = cubeTarget,
                flyingCubesPool = pool,
            }
        );
        hud.Add(
            new CrosshairHelper
            {
                crosshair = crosshair,
                colors = [Colour.White, Theme.Gold, Theme.Red],
            }
        );
        hud.Add(new HeadShotHelper { text = headShot.Object });
    }

    /// <summary>
    /// Adds a minimap under the cubes, following the player, that changes floor at each of
    /// <paramref name="floorHeights"/> (lowest first); M enlarges it. What carries a <see cref="MapMarker"/> shows on it.
    /// </summary>
    public static MiniMapFloors PlaceMinimap(SceneBuilder scene, params float[] floorHeights)
    {
        var world = scene.World;
        var canvas = world.Objects.Roots.First(r => r.Name == "HUD");
        var hud = canvas.Children.First(c => c.Name == "Play");
        var holder = Overlay(hud, "Minimap", At(1, 1, 300, 300, dx: -Edge, dy: -MinimapTop));
        var map = holder.Add(
            new MiniMap { FollowsDaylight = true, LargeSize = new(MinimapLarge, MinimapLarge) }
        );
        // Beside the map's lower corner, so it moves with the map when M enlarges it instead of lying on it, and
        // stays clear of the hints down the right edge.
        var hint = At(0, 0, 300, 44, dx: -12);
        hint.Pivot = new Vector2(1, 0);
        KeyHint(holder, "M", Locale.Text("hud_map"), hint);
        var floors = floorHeights
            .Select(
                (height, i) =>
                {
                    var marker = scene.Object("Floor " + (i + 1));
                    marker.Transform.Position = new Vector3(0, height, 0);
                    return marker.Transform;
                }
            )
            .ToArray();
        var minimap = holder.Add(
            new MiniMapFloors
            {
                _miniMap = map,
                floors = floors,
                enemyColors = [Theme.Gold, Theme.TextDim, Theme.Red],
            }
        );
        holder.Add(new FloorMaps { Floors = minimap });
        return minimap;
    }

    /// <summary>The invisible marker the level hub puts on each enemy, for the HUD to point at an attacker.</summary>
    public static readonly Template DamageMarker = new(
        "Damage indicator",
        root => root.Add(new DamageIndicatorHelper())
    );

    internal static PlayerDamageHelper DamageFlash(SceneObject hud)
    {
        var layer = Overlay(hud, "Hit flash", Fill());
        var image = layer.Add(
            new Image { Colour = Theme.Red with { A = 0 }, RaycastTarget = false }
        );
        return layer.Add(
            new PlayerDamageHelper
            {
                damageIndicator = image,
                colors = [Theme.Red with { A = 0 }, Theme.Red with { A = 0.32f }],
            }
        );
    }

    internal static OffScreenIndicator Indicators(SceneObject hud)
    {
        // Inset from the screen's edges, so that a marker stands clear of the panels along them.
        var layer = Overlay(hud, "Indicators", Fill(IndicatorInset));
        return layer.Add(
            new OffScreenIndicator
            {
                markers = [AttackerMarker, CollectMarker],
                lifts = [AttackerChest, 0f],
            }
        );
    }

    /// <summary>An attacker's marker points at its chest, this far above its feet.</summary>
    private const float AttackerChest = 1.2f;

    /// <summary>Points at a thing the running collect step asks for: a gold ring around a navy dot.</summary>
    private static readonly Template CollectMarker = new(
        "Collect marker",
        root => Disc(Disc(root, 56, Theme.Gold), 30, Theme.Navy, "Inner")
    );

    private static readonly Template AttackerMarker = new(
        "Attacker marker",
        root => Text(Disc(root, 64, Theme.Red), "!", Fill(), Theme.HeadingSize, Theme.Text)
    );

    /// <summary>
    /// A disc of <paramref name="size"/>: on <paramref name="root"/> itself, or on a child named
    /// <paramref name="child"/> in its middle.
    /// </summary>
    private static SceneObject Disc(
        SceneObject root,
        float size,
        Colour colour,
        string? child = null
    )
    {
        var disc = child is null ? root : Group(root, child, At(0.5f, 0.5f, size, size));
        if (child is null)
            disc.Add(new Rect { SizeDelta = new(size, size) });
        disc.Add(
            new Image
            {
                Colour = colour,
                Radius = size / 2,
                RaycastTarget = false,
            }
        );
        return disc;
    }

    internal static Image[] Crosshair(SceneObject hud)
    {
        var cross = Overlay(hud, "Crosshair", At(0.5f, 0.5f, 64, 64));
        Image Bar(string name, Rect rect)
        {
            var bar = Group(cross, name, rect);
            return bar.Add(
                new Image
                {
                    Colour = Colour.White,
                    Radius = 2,
                    RaycastTarget = false,
                }
            );
        }
        return
        [
            Bar("Left", At(0.5f, 0.5f, 16, 4, dx: -18)),
            Bar("Right", At(0.5f, 0.5f, 16, 4, dx: 18)),
            Bar("Up", At(0.5f, 0.5f, 4, 16, dy: 18)),
            Bar("Down", At(0.5f, 0.5f, 4, 16, dy: -18)),
            Bar("Dot", At(0.5f, 0.5f, 5, 5)),
        ];
    }

    private static (Label Enemies, MissionCard Card) MissionCardPanel(SceneObject hud)
    {
        var panel = Panel(hud, "Mission card", At(0, 1, 480, 110, dx: Edge, dy: -Edge));
        var title = Text(
            panel,
            Locale.Text("hud_mission"),
            At(0, 1, 330, 32, dx: 24, dy: -14),
            Theme.SmallSize,
            Theme.Gold,
            TextAlign.Start
        );
        var step = Text(
            panel,
            "",
            At(0, 0, 330, 52, dx: 24, dy: 14),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        var (enemyCount, enemies) = Count(panel, "Enemy count", Locale.Text("hud_enemies"));
        var (foundCount, found) = Count(panel, "Found count", Locale.Text("hud_found"));
        var card = panel.Add(
            new MissionCard
            {
                title = title,
                step = step,
                defaultStep = Locale.Text("hud_defeat_all"),
                enemyCount = enemyCount,
                foundCount = foundCount,
                found = found,
            }
        );
        return (enemies, card);
    }

    /// <summary>A count on the card's right: its name above, the number below.</summary>
    private static (SceneObject Group, Label Number) Count(
        SceneObject panel,
        string name,
        string label
    )
    {
        var group = Group(panel, name, Fill());
        group.Get<AlphaGroup>()!.BlocksClicks = false;
        Text(
            group,
            label,
            At(1, 1, 110, 28, dx: -20, dy: -14),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.End
        );
        var number = Text(
            group,
            "",
            At(1, 0, 110, 52, dx: -20, dy: 14),
            Theme.HeadingSize,
            Theme.Text,
            TextAlign.End
        );
        return (group, number);
    }

    private static (Label Count, Rect Target) CubesPill(SceneObject hud)
    {
        var pill = Panel(hud, "Cubes", At(1, 1, 220, 72, dx: -Edge, dy: -Edge));
        var icon = Picture(pill, "Cube", Cube, At(0, 0.5f, 48, 48, dx: 20));
        var count = Text(
            pill,
            "0",
            At(1, 0.5f, 130, 60, dx: -20),
            Theme.HeadingSize,
            Theme.Text,
            TextAlign.End
        );
        return (count, icon.Rect);
    }

    private static Label Clock(SceneObject hud)
    {
        var pill = Panel(hud, "Clock", At(0.5f, 1, 170, 56, dy: -Edge));
        return Text(pill, "00:00", Fill(), Theme.BodySize, Theme.Text);
    }

    internal static (Image Bar, Label Text) Health(SceneObject hud)
    {
        var panel = Panel(hud, "Health", At(0, 0, 480, 80, dx: Edge, dy: Edge));
        var text = Text(
            panel,
            "HP: 100",
            At(0, 0.5f, 150, 56, dx: 20),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        var track = Panel(
            panel,
            "Track",
            At(0, 0.5f, 270, 26, dx: 186),
            Colour.FromHex(0x0B1020, 0.8f),
            13
        );
        var fill = Group(track, "Fill", Fill());
        var bar = fill.Add(
            new Image
            {
                Colour = Theme.Green,
                Radius = 13,
                RaycastTarget = false,
            }
        );
        return (bar, text);
    }

    private static Rect FlightRoot(SceneObject hud, out SceneObject[] pool)
    {
        var root = Overlay(hud, "Flying cubes", At(0.5f, 0.5f, 10, 10));
        pool = new SceneObject[6];
        for (var i = 0; i < pool.Length; i++)
            pool[i] = Picture(root, "Flying cube", Cube, At(0.5f, 0.5f, 44, 44)).Object;
        return root.Get<Rect>()!;
    }

    /// <summary>The box a character's lines appear in, one click or Space at a time once each has typed out.</summary>
    private static void DialogueBox(SceneObject hud)
    {
        var box = Panel(
            hud,
            "Dialogue",
            At(0.5f, 0, 1100, DialogueHeight, dy: DialogueBottom),
            Theme.Navy
        );
        var name = Text(
            box,
            "",
            At(0, 1, 700, 40, dx: 32, dy: -18),
            Theme.BodySize,
            Theme.Gold,
            TextAlign.Start
        );
        var line = Text(
            box,
            "",
            At(0.5f, 0.5f, 1036, 96, dy: -6),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        line.Wrap = true;
        line.ShrinkToFit = false;
        var hint = KeyHint(
            box,
            "Space",
            Locale.Text("hud_next_line"),
            At(1, 0, 230, 40, dx: -24, dy: 14)
        );
        hint.Add(new FloatUI { _amplitude = 4f, _speed = 4f });
        var text = box.Add(new AnimatedText { text = line });
        box.Add(
            new MessageSound
            {
                _animatedText = text,
                _voices = LevelSounds.Voices,
                _punctuations = LevelSounds.Pauses,
            }
        );
        box.SetActive(false);
        hud.Add(
            new MessageManager
            {
                _messageUI = box,
                _messageText = text,
                _messageTitle = name,
                _tapHint = hint,
            }
        );
    }

    private static void MissionTexts(SceneObject hud)
    {
        // Below the first level's lesson line under the clock, clear of the minimap, and wrapped: a mission's about
        // runs to two lines.
        var name = Text(hud, "", At(0.5f, 0.7f, 1100, 90), Theme.TitleSize, Theme.Gold);
        var description = Text(hud, "", At(0.5f, 0.62f, 1100, 110), Theme.BodySize, Theme.Text);
        description.Wrap = true;
        var toast = Text(
            hud,
            "",
            At(0.5f, 1, 1100, 56, dy: -Edge - 90),
            Theme.BodySize,
            Theme.Text
        );
        var completed = Text(hud, "", At(0.5f, 0.62f, 1300, 100), Theme.TitleSize, Theme.Green);
        hud.Add(
            new MissionVisualFeedback
            {
                missionStateText = name,
                missionStepText = description,
                missionStepAloneText = toast,
                missionCompletedText = completed,
            }
        );
    }
}

/*
 * Builds a match's in-play HUD from the level HUD's pieces, adds the score and kill feed, and puts
 * a respawn screen on a second canvas one order higher. Place creates the widgets first, then
 * hands them to the manager and view components that drive them. Two layers matter: the canvas
 * carries the leave key and its wording, while the "Play" overlay inside it carries what is hidden
 * during a respawn. Respawn is called last because its view needs the finished overlay.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.Root.Player;
using Quarvel.View.UI.ExitLevel;
using Quarvel.View.UI.Multiplayer;
using static Quarvel.Content.Screens.Hud.HudKit;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// What a match shows over play: the level HUD's health, weapon slots, ammunition, crosshair and hit flash; the
/// team totals either side of the clock; the kill feed; and the respawn screen that stands in for it all while
/// the player is dead. Escape asks whether to leave; the match never pauses.
/// </summary>
public static class ArenaHud
{
    public const int HudOrder = LevelHud.HudOrder;
    /// <summary>
    /// One above the HUD, so the respawn screen draws over it.
    /// </summary>
    public const int RespawnOrder = HudOrder + 1;
    private const float Edge = 36f;
    public static readonly Colour Blue = Colour.FromHex(0x2E6CD1);
    public static readonly Colour Red = Colour.FromHex(0xD12E41);

    /// <summary>Places the HUD and the respawn screen for <paramref name="player"/>; returns the HUD's root.</summary>
    public static SceneObject Place(World world, SceneObject player)
    {
        var canvas = Canvas(world, "HUD", HudOrder);
        // Play widgets go in this overlay and not straight on the canvas, so hiding it for a
        // respawn leaves the canvas and the components on it active.
        var hud = Overlay(canvas, "Play", Fill());
        LevelHud.DamageFlash(hud);
        var indicators = LevelHud.Indicators(hud);
        var crosshair = LevelHud.Crosshair(hud);
        var (healthBar, healthText) = LevelHud.Health(hud);
        var slots = HudSlots.Place(hud);
        var (ammo, ammoPanel, reload, zoom, crouch) = HudSlots.Ammo(hud);
        var leave = KeyHint(
            hud,
            "Esc",
            Locale.Text("hud_leave"),
            At(1, 1, 200, 44, dx: -Edge - 100, dy: -Edge - 130)
        );
        // An empty, inactive object that fills the manager's pause menu slot, as a match has no
        // pause menu to show.
        var pause = world.CreateObject("No pause", hud);
        pause.SetActive(false);
        var manager = hud.Add(
            new InGameHUDManager
            {
                _isMultiplayer = true,
                healthBar = healthBar,
                healthBarColors = LevelHud.HealthColours,
                healthText = healthText,
                pauseMenu = pause,
                uiPauseButton = leave,
                crouchButton = crouch,
                weaponSlotIcon = slots.Icons,
                weaponSlotAmmo = slots.Ammo,
                weaponSlotOutline = slots.Outlines,
                weaponSlotEmptyIcon = slots.Empty,
                weaponSlotOutlineColors = [Theme.NavyGlass, Theme.Gold],
                ammoCounterText = ammo,
                ammoPanel = ammoPanel,
                uiReloadButton = reload,
                uiZoomButton = zoom,
                _offScreenIndicator = indicators,
            }
        );
        for (var i = 0; i < slots.Buttons.Length; i++)
        {
            // A copy per turn of the loop. The lambda captures the variable and not its value, so
            // using i directly would make each button ask for slots.Buttons.Length, one past the
            // last slot.
            var slot = i;
            slots.Buttons[i].Clicked += () => manager.ChangeActiveWeapon(slot);
        }
        hud.Add(
            new CrosshairHelper
            {
                crosshair = crosshair,
                colors = [Colour.White, Theme.Gold, Theme.Red],
            }
        );
        Score(hud);
        KillFeed(hud);
        // Added to the canvas and not to the overlay, so the leave key does not go away with the
        // play widgets while the player is dead.
        canvas.Add(new MatchLeaveKey());
        canvas.Add(
            new ExitWordingScope
            {
                Wording = new ExitWording(
                    Locale.Text("leave_match_title"),
                    Locale.Text("leave_match_text"),
                    Locale.Text("leave_match")
                ),
            }
        );
        Respawn(world, player, hud);
        return hud;
    }

    /// <summary>Blue's total, the clock, red's total, along the top.</summary>
    private static void Score(SceneObject hud)
    {
        // The offset is -36 - 42 = -78: the edge margin plus half the bar's height of 84.
        var bar = Overlay(hud, "Score", At(0.5f, 1, 520, 84, dy: -Edge - 42));
        var blue = Panel(bar, "Blue", At(0, 0.5f, 150, 84), Blue, 16);
        var clockPill = Panel(bar, "Clock", At(0.5f, 0.5f, 200, 64), Theme.NavyGlass, 14);
        var red = Panel(bar, "Red", At(1, 0.5f, 150, 84), Red, 16);
        Text(blue, Locale.Text("blue_team"), At(0.5f, 1, 150, 28, dy: -14), Theme.SmallSize);
        Text(red, Locale.Text("red_team"), At(0.5f, 1, 150, 28, dy: -14), Theme.SmallSize);
        // "00" here and "02:05" on the clock are placeholders; the score view added below holds
        // these three labels and writes the real values.
        var blueScore = Text(blue, "00", At(0.5f, 0.38f, 150, 56), Theme.HeadingSize);
        var redScore = Text(red, "00", At(0.5f, 0.38f, 150, 56), Theme.HeadingSize);
        var time = Text(clockPill, "02:05", Fill(), Theme.HeadingSize, Theme.Gold);
        bar.Add(
            new InGameScoreView
            {
                _blueScore = blueScore,
                _redScore = redScore,
                _time = time,
            }
        );
    }

    /// <summary>One line per kill, under the score, each for two seconds.</summary>
    private static void KillFeed(SceneObject hud)
    {
        // The view sits on the feed, which stays active, and not on the popup it shows, which
        // starts switched off; only the popup appears and disappears.
        var feed = Overlay(hud, "Kill feed", At(0.5f, 1, 900, 60, dy: -Edge - 130));
        var popup = Panel(feed, "Kill", Fill(), Theme.NavyGlass, 14);
        var text = Text(popup, "", Fill(8), Theme.BodySize);
        popup.Add(new NotificationView());
        popup.SetActive(false);
        feed.Add(new KilledNotificationView { _popupNotification = popup, _popupText = text });
    }

    /// <summary>The screen over the dead player's five seconds, which hides the HUD meanwhile.</summary>
    private static void Respawn(World world, SceneObject player, SceneObject hud)
    {
        var canvas = Canvas(world, "Respawn", RespawnOrder);
        var screen = Group(canvas, "Respawn screen", Fill());
        // A red tint at 22% opacity over the whole screen. It is no raycast target, so it does not
        // catch clicks itself.
        screen.Add(new Image { Colour = Theme.Red with { A = 0.22f }, RaycastTarget = false });
        var panel = Panel(screen, "Panel", At(0.5f, 0.5f, 900, 260), Theme.NavyGlass);
        var killer = Text(panel, "", At(0.5f, 0.68f, 860, 80), Theme.HeadingSize);
        var count = Text(panel, "", At(0.5f, 0.3f, 860, 90), Theme.TitleSize, Theme.Gold);
        screen.SetActive(false);
        // The view joins the screen object that was just switched off, not the canvas. It gets the
        // player and the play overlay because it has to deal with both while the countdown runs.
        screen.Add(
            new RespawnView
            {
                _killerName = killer,
                _timeToRespawn = count,
                _player = player,
                _gameHUD = hud,
            }
        );
    }
}

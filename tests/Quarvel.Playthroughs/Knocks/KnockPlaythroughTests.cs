/*
 * Knocks a level off its ordinary course and checks that the player gets it back or is let out to
 * the menu. A test takes a running level from Enter, breaks in through Die, Escape, a talk or
 * StartCutIn, and answers the buttons that follow; one test empties the gun instead.
 * AssertInControl and AssertAtMenu judge the end. AssertInControl itself turns and walks the
 * player, so it comes after checks that depend on where he stands. The boss knocks in this
 * namespace share Enter, Die and both assertions.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Content;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Popups;
using Quarvel.Engine.Scenes;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs.Knocks;

/// <summary>
/// What a player does to a level besides winning it: dying, running dry, pausing, walking out in the middle of a
/// talk or a cut-in. Each ends with the player in control, or at the menu, with time and the pointer as they
/// should be and nothing logged as an error.
/// </summary>
public sealed class KnockPlaythroughTests
{
    private static readonly string[] AllLevels =
    [
        "Outpost",
        "Depot",
        "Tower",
        "Quarry",
        "Pass",
        "Citadel",
    ];

    public static TheoryData<string> Levels => new(AllLevels);

    /// <summary>
    /// Pairs each level with both ways out, so six levels give twelve cases.
    /// </summary>
    public static TheoryData<string, bool> LevelsAndRestart()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var level in AllLevels)
        {
            cases.Add(level, true);
            cases.Add(level, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_revive_after_a_death_gives_the_controls_back(string level)
    {
        using var game = Enter(level);
        Die(game);

        game.Click(LevelPopups.ReviveLabel);

        game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the offer to close");
        // AssertInControl never looks at health, so the revive's own effect is checked here, after
        // a second of play in which a relapse would show.
        game.World.Run(1);
        Assert.True(Player(game).Get<PlayerHealth>()!.health > 0);
        AssertInControl(game, level);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Declining_the_revive_leaves_for_the_menu(string level)
    {
        using var game = Enter(level);
        Die(game);

        game.Click(PopupScreens.LeaveLabel);

        AssertAtMenu(game);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Firing_the_last_round_refills_and_the_gun_fires_on(string level)
    {
        using var game = Enter(level);
        var hud = game.World.Objects.Find<InGameHUDManager>()!;
        // Up at the sky, where no wall stands close enough to hold the gun back.
        Devices(game).PointerDelta = new Vector2(0, -200);
        game.World.Run(0.1);

        // Clip and rest are added together, so moving rounds between them does not look like a
        // refill: "5/20" and "10/15" both make 25.
        var rounds = Rounds(hud);
        var refilled = false;
        // Counts half a second for each Squeeze, so the refill has 240 pulls to come before the
        // assertion fails with the counter's last reading.
        for (var t = 0.0; !refilled; t += 0.5)
        {
            Assert.True(t < 120, $"no refill came; the ammunition reads {Ammo(hud)}");
            Squeeze(game);
            refilled = Rounds(hud) > rounds;
            // Moves on with each pull, so the next total is compared with the last one and not
            // with the full load. When the loop ends it holds the refilled total, which the firing
            // below must bring down.
            rounds = Rounds(hud);
        }
        // The refill reloads the gun first.
        for (var pull = 0; pull < 8 && Rounds(hud) >= rounds; pull++)
            Squeeze(game);

        // Eight pulls at most were allowed, and the first that lowers the total ends them.
        Assert.True(Rounds(hud) < rounds, $"the gun stopped at {Ammo(hud)}");
        AssertInControl(game, level);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Pausing_holds_time_and_frees_the_pointer_until_resume(string level)
    {
        using var game = Enter(level);

        game.Press(Key.Escape);
        game.World.Run(1);

        // These two are the opposite of what AssertInControl demands after the resume, scale 1 and
        // a locked pointer, so the pair of checks shows both being taken and given back.
        Assert.Equal(0f, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        // The pause menu counts the enemies as the corner does, with no number before the level has one.
        var hud = game.World.Objects.Find<InGameHUDManager>()!;
        Assert.Equal(hud.enemiesCounter!.PlainText, hud.enemiesCounterPause!.PlainText);
        game.Click(PauseMenu.ResumeLabel);
        AssertInControl(game, level);
    }

    [Theory]
    [MemberData(nameof(LevelsAndRestart))]
    public void Restarting_or_leaving_from_the_pause_menu_ends_in_a_fresh_level_or_the_menu(
        string level,
        bool restart
    )
    {
        using var game = Enter(level);
        game.World.Run(2);

        game.Press(Key.Escape);
        EndFromPause(game, level, restart);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restarting_or_leaving_in_the_middle_of_a_talk_ends_in_a_fresh_level_or_the_menu(
        bool restart
    )
    {
        // Fixed to one level because the talk needs the scout, who is looked up by name.
        const string level = "Outpost";
        using var game = Enter(level);
        var player = new CampaignPlayer(game);
        player.WalkTo(
            game.World.Objects.Named("Scout Mira")!.Transform.Position,
            within: 1.4f,
            fight: false
        );
        game.WaitUntil(() => player.InDialogue, "the scout to talk");
        // Puts the Escape inside the talk and not on the moment it opens.
        player.Wait(1);

        game.Press(Key.Escape);
        EndFromPause(game, level, restart);
        // Asks the player object that saw the talk begin, whereas AssertInControl makes a new one
        // after the restart.
        if (restart)
            Assert.False(player.InDialogue);
    }

    /// <summary>
    /// Limited to levels where StartCutIn finds a cut-in to set off; it throws where there is none.
    /// </summary>
    public static TheoryData<string, bool> CutInLevelsAndRestart() =>
        new()
        {
            { "Tower", true },
            { "Tower", false },
            { "Pass", true },
            { "Pass", false },
        };

    [Theory]
    [MemberData(nameof(CutInLevelsAndRestart))]
    public void Restarting_or_leaving_in_the_middle_of_a_cut_in_ends_in_a_fresh_level_or_the_menu(
        string level,
        bool restart
    )
    {
        using var game = Enter(level);
        StartCutIn(game);
        // StartCutIn returns once the cut-in has the view, so this lands the Escape one and a half
        // seconds into it.
        game.World.Run(1.5);

        game.Press(Key.Escape);
        EndFromPause(game, level, restart);
    }

    [Theory]
    [InlineData("Tower")]
    [InlineData("Pass")]
    public void A_cut_in_left_to_run_hands_the_view_and_the_controls_back(string level)
    {
        using var game = Enter(level);
        StartCutIn(game);
        game.World.Run(1.5);

        // AssertInControl waits only 15 seconds for the view, so a cut-in left to play out gets
        // its longer wait here first.
        game.WaitUntil(
            () => game.World.Objects.Find<FirstPersonCamera>()!.PlayerHaveCameraControl,
            "the view to come back",
            60
        );
        game.World.Run(3);
        AssertInControl(game, level);
    }

    // ---- what the player does ----

    internal static Playtest Enter(string level)
    {
        // The caller owns the game returned and must dispose of it.
        var game = Playtest.Start();
        game.ReachMenu();
        // The result is dropped; the wait for the scene below is what tells that the level has
        // come.
        _ = GameContent.EnterAfterStartUp(game.World, level);
        game.WaitForScene(level);
        // Looked up only after the scene is in, since the weapon manager belongs to the level.
        // Firing or reloading before its setup is done would test a half-built player.
        var weapons = game.World.Objects.Find<WeaponManager>()!;
        game.WaitUntil(() => weapons.setupDone, "the player's weapons");
        game.World.Run(1);
        return game;
    }

    // What an enemy's last blow does.
    internal static void Die(Playtest game)
    {
        var health = Player(game).Get<PlayerHealth>()!;
        // Posted to the world, not called from the test, so nothing may be assumed until the offer
        // shows. The damage is set far above any health a player is expected to hold.
        game.World.Post(() => health.GetDamage(100_000, null));
        game.WaitUntil(() => game.Shows(LevelPopups.ReviveLabel), "the offer of a revive");
        // The offer is left open with time stopped and the pointer free; the caller has to answer
        // it before play can go on.
        Assert.Equal(0f, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
    }

    // The level's first cut-in, set off as its quest line sets it off.
    private static void StartCutIn(Playtest game)
    {
        // Takes the first handler that both uses the camera event and has a camera. The length
        // test is what makes index 0 below valid.
        var handler = game
            .World.Objects.FindAll<MissionTriggerHandler>()
            .First(h => h.isUsingCameraEvent && h.virtualCameras.Length > 0);
        var mission = handler.Object.Get<MissionGameObject>()!;
        game.World.Post(mission.ActivateObject);
        game.WaitUntil(
            () => handler.virtualCameras[0].Priority == MissionTriggerHandler.CutInPriority,
            "the cut-in to take the view",
            5
        );
    }

    private static void EndFromPause(Playtest game, string level, bool restart)
    {
        // Kept from before the click because a restart loads a scene of the same name, so the name
        // cannot tell the new level from the old. A different manager can, and the pattern below
        // passes over the time when there is none. The caller must already have pressed Escape.
        var before = game.World.Objects.Find<LevelManager>();
        if (restart)
        {
            // The pause menu's Restart asks first; the question's own Restart answers it.
            game.Click(PauseMenu.RestartLabel);
            game.Click(PauseMenu.RestartLabel);
            game.WaitUntil(
                () => game.World.Objects.Find<LevelManager>() is { } hub && hub != before,
                "the level to load again"
            );
            game.WaitForScene(level);
            game.World.Run(2);
            AssertInControl(game, level);
        }
        else
        {
            // Leaving takes two answers: the menu button raises the question, and its Leave button
            // confirms it.
            game.Click(PauseMenu.MenuLabel);
            game.Click(PopupScreens.LeaveLabel);
            AssertAtMenu(game);
        }
    }

    // ---- what the player sees ----

    internal static void AssertInControl(Playtest game, string level)
    {
        var player = new CampaignPlayer(game);
        // A level may open on a cut-in of its own; the view comes back to the player within seconds.
        game.WaitUntil(
            () => game.World.Objects.Find<FirstPersonCamera>()?.PlayerHaveCameraControl == true,
            "the view to be the player's",
            15
        );
        Assert.Equal(level, game.World.Scene.Name);
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.True(game.World.Input.PointerLocked, "the pointer is free");
        Assert.False(player.InDialogue);

        var body = Player(game).Transform;
        // A copy of the direction before the mouse moves, to compare with the live transform
        // afterwards.
        var facing = body.Forward;
        for (var frame = 0; frame < 20; frame++)
        {
            // Set again before every step, so the turn is spread over 20 frames of 40 units, 800
            // in all.
            Devices(game).PointerDelta = new Vector2(40, 0);
            player.Step();
        }
        // Cleared so that no mouse movement is carried into the walk below.
        Devices(game).PointerDelta = Vector2.Zero;
        // For unit vectors a dot product of 0.999 is an angle of about 2.6 degrees, so a smaller
        // turn counts as none.
        Assert.True(
            Vector3.Dot(facing, body.Forward) < 0.999f,
            "the mouse does not turn the player"
        );

        // Forward, or back where a wall stands in front.
        var moved = false;
        foreach (var key in new[] { Key.W, Key.S })
        {
            // Taken anew for each key; measured from one common start, the way back would cancel
            // the way forward. One key that moves the player more than half a unit is enough.
            var from = player.Feet;
            Devices(game).SetKey(key, true);
            player.Wait(1);
            Devices(game).SetKey(key, false);
            moved |= Vector3.Distance(from, player.Feet) > 0.5f;
        }
        Assert.True(moved, "the keys do not move the player");
        // Covers errors from the whole game so far, not just from this check.
        Assert.Empty(game.Errors);
    }

    internal static void AssertAtMenu(Playtest game)
    {
        game.WaitForScene(GameDefault.UIScene);
        game.World.Run(1);
        // Time must run again although the level may have been left while paused, but the pointer
        // stays free for the menu.
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Works only where a player exists; at the menu the lookup would fail.
    /// </summary>
    private static SceneObject Player(Playtest game) =>
        game.World.Objects.Find<PlayerController>()!.Object;

    private static string Ammo(InGameHUDManager hud) => hud.ammoCounterText?.PlainText ?? "";

    // The counter reads the clip and the rest: every round the player holds.
    private static int Rounds(InGameHUDManager hud) =>
        Ammo(hud).Split('/').Sum(n => int.Parse(n, CultureInfo.InvariantCulture));

    // One pull of the trigger, reloading when the clip is empty.
    private static void Squeeze(Playtest game)
    {
        // Held and released for a quarter of a second each, which makes the half second counted by
        // the refill loop.
        Devices(game).SetButton(MouseButton.Left, true);
        game.World.Run(0.25);
        Devices(game).SetButton(MouseButton.Left, false);
        game.World.Run(0.25);
        // The slash matters: "0/24" calls for a reload, "10/24" does not.
        if (
            Ammo(game.World.Objects.Find<InGameHUDManager>()!)
                .StartsWith("0/", StringComparison.Ordinal)
        )
            game.Press(Key.R);
    }

    private static Quarvel.Engine.Input.Devices.DeviceState Devices(Playtest game) =>
        game.World.Input.Devices;
}

/*
 * Drives the in-game HUD through HudRig and checks what the player would read or be able to do:
 * health, clock, counters, ammunition, refill requests, pausing and damage signs. A test sets the
 * state of the level or weapons, raises the event or calls the HUD method, runs frames if the
 * change needs time, and then reads the widgets. The refill service only records its requests, so
 * one stays open until the test calls its stored answer.
 */
using Quarvel.Content.Screens.Hud;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class InGameHUDManagerTests
{
    /// <summary>
    /// The bands include their upper bound: 20 is still band 0, 21 and 100 are band 1, and 101
    /// starts band 2. The bar is full from 100 on, while the number goes on rising.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(200, 2)]
    public void Health_shows_its_number_and_the_colour_of_its_band(int health, int band)
    {
        using var rig = new HudRig();
        rig.Hud.HealthChange(health);

        Assert.Equal($"HP: {health}", rig.Hud.healthText.Text);
        Assert.Equal(LevelHud.HealthColours[band], rig.Hud.healthBar.Colour);
        Assert.Equal(Math.Min(1f, health / 100f), rig.Hud.healthBar.Fill);
    }

    /// <summary>
    /// Minutes do not roll over into hours, so 6000 s reads 100:00; two digits are a minimum and
    /// not a limit.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(65, "01:05")]
    [InlineData(6000, "100:00")]
    public void The_clock_shows_minutes_and_seconds_with_two_digits_at_least(
        int seconds,
        string shown
    ) => Assert.Equal(shown, InGameHUDManager.ClockText(seconds));

    [Fact]
    public void The_clock_counts_game_seconds_and_stands_still_while_paused()
    {
        using var rig = new HudRig();
        // The rig has already stepped three frames, so about 4.1 s have passed and the count is 3.
        // Despite its name, remainingSeconds counts up.
        rig.World.Run(4.05, HudRig.Frame);
        Assert.Equal(3, rig.Hud.remainingSeconds);
        Assert.Equal("00:03", rig.Hud.levelTimer!.Text);

        rig.Hud.PauseGame();
        rig.World.Run(5, HudRig.Frame);
        Assert.Equal(3, rig.Hud.remainingSeconds);
        rig.Hud.ResumeGame();
        // The paused seconds are not made up: one more game second takes the count from 3 to 4,
        // and the level's timeLeft holds the same number.
        rig.World.Run(1.05, HudRig.Frame);
        Assert.Equal(4, rig.Level.timeLeft);
    }

    [Fact]
    public void The_clock_goes_on_after_the_hud_was_hidden_and_shown_again()
    {
        using var rig = new HudRig();
        rig.World.Run(2.05, HudRig.Frame);
        Assert.Equal(1, rig.Hud.remainingSeconds);

        // Hiding the HUD stops its count. The three hidden seconds are not added, and the two
        // after it is shown again take the count from 1 to 3.
        rig.Hud.Object.SetActive(false);
        rig.World.Run(3, HudRig.Frame);
        rig.Hud.Object.SetActive(true);
        rig.World.Run(2.05, HudRig.Frame);
        Assert.Equal(3, rig.Hud.remainingSeconds);
        Assert.Equal("00:03", rig.Hud.levelTimer!.Text);
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 5, true)]
    [InlineData(false, 5, false)]
    public void The_collectibles_counter_shows_only_during_a_collect_step_with_some_to_count(
        bool collecting,
        int total,
        bool shown
    )
    {
        using var rig = new HudRig();
        rig.Hud.OnCollectibleMission(collecting);
        rig.Hud.CollectiblePicked(0, total);

        // Both conditions are needed for it to show, but the text is kept up to date even while
        // the counter is hidden.
        Assert.Equal(shown, rig.Hud.collectiblesCounter!.Object.ActiveSelf);
        Assert.Equal($"Collectibles: 0/{total}", rig.Hud.collectiblesCounter.Text);
    }

    [Theory]
    [InlineData(false, "7", "6")]
    [InlineData(true, "-", "-")]
    public void The_enemy_count_shows_once_the_level_has_counted_its_enemies(
        bool missions,
        string first,
        string afterAStrayDeath
    )
    {
        using var rig = new HudRig();
        rig.Level.isUsingMissionManager = missions;
        // The rig's level started as a classic one, which counts its enemies at once; a mission level has not.
        rig.Level.Score.EnemiesCounted = !missions;
        rig.Level.aliveEnemies = 7;
        // Setting aliveEnemies does not by itself refresh the text, so time has to run first. The
        // later changes go through level methods and are read without another frame.
        rig.World.Run(1.1, HudRig.Frame);
        Assert.Equal(first, rig.Hud.enemiesCounter!.Text);

        // A sentry or a spawner's minion down before any step has counted the enemies.
        rig.Level.OneEnemyDown();
        Assert.Equal(afterAStrayDeath, rig.Hud.enemiesCounter.Text);

        rig.Level.GetEnemiesOnLevel(true, 4);
        Assert.Equal("4", rig.Hud.enemiesCounter.Text);
    }

    [Fact]
    public void Two_scores_in_quick_succession_share_the_flyer_and_both_reach_the_counter()
    {
        using var rig = new HudRig();
        rig.Hud.ShowScore(100, default, isHeadShot: false);
        rig.World.Run(0.2, HudRig.Frame);
        rig.Hud.ShowScore(50, default, isHeadShot: true);
        // The second score takes over the flyer's text while the first is still under way, so it
        // reads 50 and not 150. The sum appears only in the counter.
        Assert.Equal("50", rig.Hud.scoreFlyer!.Text);

        rig.World.Run(3, HudRig.Frame);
        Assert.Equal("150", rig.Hud.scoreCounter!.Text);
        Assert.False(rig.Hud.scoreFlyer.Object.ActiveSelf);
        // The flyer is used again for later scores, so it has to end hidden and back at its normal
        // scale.
        Assert.Equal(1f, rig.Hud.scoreFlyer.Transform.LocalScale.X);
    }

    /// <summary>
    /// With pictures, the counter must not show the cube at 2.9 s but must by 3.3 s. A notYet of -1
    /// skips the waiting, since without pictures the counter changes at once.
    /// </summary>
    [Theory]
    [InlineData(true, 2.9, 3.3)]
    [InlineData(false, -1, 0)]
    public void A_cube_counts_as_it_is_gathered_and_shows_when_its_picture_lands(
        bool pictures,
        double notYet,
        double shown
    )
    {
        using var rig = new HudRig();
        rig.Step();
        if (!pictures)
            rig.Hud._flyingSprites!.flyingCubesPool = [];
        rig.Cubes.EnemyExplosionBoss(default, [], 1);
        rig.OnLoop(() => rig.Cubes.pool[0].OnCollect());
        // The level's own count rises as soon as the cube is taken and does not wait for the
        // picture.
        Assert.Equal(1, rig.Level.cubes);

        if (notYet >= 0)
        {
            rig.World.Run(notYet, HudRig.Frame);
            Assert.NotEqual("1", rig.Hud.cubesCounter!.Text);
            rig.World.Run(shown - notYet, HudRig.Frame);
        }
        Assert.Equal("1", rig.Hud.cubesCounter!.Text);
        Assert.Equal(1, rig.Cubes.cubesCollected);
    }

    [Fact]
    public void A_melee_weapon_shows_no_ammunition_in_its_slot_or_counter_and_no_reload_key()
    {
        using var rig = new HudRig();
        // The weapon is set before the event is raised, because the HUD reads its type and clip
        // when the event arrives.
        rig.Hold(AmmoType.Melee, 0, 0);
        rig.Hud.WeaponSlotChange(2, "Axe", AmmoType.Melee);
        rig.Weapons.InvokeCurrentAmmoEvent(false);
        Assert.False(rig.Hud.ammoPanel!.ActiveInHierarchy);
        Assert.False(rig.Hud.uiReloadButton!.ActiveInHierarchy);
        Assert.False(rig.Hud.weaponSlotAmmo[2].Object.ActiveSelf);

        rig.Hold(AmmoType.Gun, 12, 40);
        rig.Hud.WeaponSlotChange(1, "GunGlock", AmmoType.Gun);
        rig.Weapons.InvokeCurrentAmmoEvent(false);
        Assert.True(rig.Hud.ammoPanel.ActiveInHierarchy);
        Assert.True(rig.Hud.uiReloadButton.ActiveInHierarchy);
        Assert.True(rig.Hud.weaponSlotAmmo[1].Object.ActiveSelf);
        // Slots keep their own state: switching to the gun shows its figure without bringing back
        // one for the axe in slot 2.
        Assert.False(rig.Hud.weaponSlotAmmo[2].Object.ActiveSelf);
    }

    [Theory]
    [InlineData(ProjectileAbility.ProjectileType.Grenade, true)]
    [InlineData(ProjectileAbility.ProjectileType.LaserBeam, false)]
    [InlineData(ProjectileAbility.ProjectileType.Fire, false)]
    public void Only_a_weapon_that_reloads_offers_the_reload_key(
        ProjectileAbility.ProjectileType kind,
        bool offered
    )
    {
        using var rig = new HudRig();
        rig.Hold(AmmoType.Special, 8, 100);
        // The record is copied with a new projectile type and assigned back, so the ammunition set
        // by Hold is kept.
        rig.Weapons.currentWeapon = rig.Weapons.currentWeapon with { projectileType = kind };
        rig.Hud.WeaponSlotChange(3, "Special", AmmoType.Special);
        rig.Weapons.InvokeCurrentAmmoEvent(false);

        Assert.True(rig.Hud.ammoPanel!.ActiveInHierarchy);
        Assert.Equal(offered, rig.Hud.uiReloadButton!.ActiveInHierarchy);
    }

    /// <summary>
    /// The reserve includes the rounds in the clip, so 30 of 90 reads 30/60. A special weapon shows
    /// its whole reserve, 20, on an ordinary update.
    /// </summary>
    [Theory]
    [InlineData(AmmoType.Rifle, 30, 90, "30/60")]
    [InlineData(AmmoType.Special, 5, 20, "20")]
    public void The_counter_shows_the_clip_and_the_rest_or_a_special_weapon_s_reserve(
        AmmoType type,
        int clip,
        int reserve,
        string shown
    )
    {
        using var rig = new HudRig();
        rig.Hold(type, clip, reserve);
        rig.Weapons.InvokeCurrentAmmoEvent(false);
        Assert.Equal(shown, rig.Hud.ammoCounterText!.Text);

        // A pickup uses the clip/rest form for special weapons too, so 5 of 20 reads 5/15.
        rig.Weapons.InvokeCurrentAmmoPickupEvent();
        Assert.Equal($"{clip}/{reserve - clip}", rig.Hud.ammoCounterText.Text);
    }

    [Fact]
    public void The_last_shot_asks_for_one_refill_and_a_declined_one_is_not_asked_again_at_once()
    {
        using var rig = new HudRig();
        rig.PastStart();
        rig.Hold(AmmoType.Rifle, 0, 0);

        // The very last shot raises both the empty event and an ammunition update.
        rig.Weapons.InvokeCurrentAmmoEvent(true);
        rig.Hud.OpenAmmoPopup(AmmoType.Rifle);
        // The first request is still unanswered, so the second trigger must not add another.
        Assert.Single(rig.Refills);

        // Declining closes the request but leaves the weapon empty. The answer itself must not ask
        // again, or the player could not get out of the offer.
        rig.Refills[0].Answer!(RewardedAdStatus.Cancel);
        Assert.Single(rig.Refills);
        Assert.False(rig.Hud.AmmoRequestOpen);

        // Trying again later asks again.
        rig.Hud.OpenAmmoPopup(AmmoType.Rifle);
        Assert.Equal(2, rig.Refills.Count);
        // The reserve is filled before the answer, because the counter is refreshed from the store
        // when Ok arrives.
        rig.Ammo[AmmoType.Rifle] = 40;
        rig.Refills[1].Answer!(RewardedAdStatus.Ok);
        Assert.Equal(2, rig.Refills.Count);
        Assert.Equal("0/40", rig.Hud.ammoCounterText!.Text);
    }

    [Fact]
    public void A_failed_refill_changes_nothing_and_the_next_empty_update_asks_again()
    {
        using var rig = new HudRig();
        rig.PastStart();
        rig.Hold(AmmoType.Gun, 0, 0);
        rig.Weapons.InvokeCurrentAmmoEvent(false);
        // An error closes the request as well. If it stayed open, the next empty update would be
        // swallowed and no refill could be offered again.
        rig.Refills[0].Answer!(RewardedAdStatus.Error);
        Assert.Single(rig.Refills);

        rig.Weapons.InvokeCurrentAmmoEvent(false);
        Assert.Equal(2, rig.Refills.Count);
    }

    /// <summary>
    /// Each row leaves one reason not to ask: a melee weapon, a reserve of 10, or a level only
    /// three frames old.
    /// </summary>
    [Theory]
    [InlineData(AmmoType.Melee, 0, true)]
    [InlineData(AmmoType.Rifle, 10, true)]
    [InlineData(AmmoType.Rifle, 0, false)]
    public void Nothing_asks_for_a_refill_for_melee_with_a_reserve_left_or_in_the_first_seconds(
        AmmoType type,
        int reserve,
        bool started
    )
    {
        using var rig = new HudRig();
        if (started)
            rig.PastStart();
        rig.Hold(type, 0, reserve);
        rig.Weapons.InvokeCurrentAmmoEvent(false);
        Assert.Empty(rig.Refills);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Resume")]
    public void Escape_pauses_and_escape_or_resume_gives_back_time_and_the_pointer(string close)
    {
        using var rig = new HudRig();
        // The key press is noticed on the next frame, so a step has to follow it. The click on the
        // resume button below takes effect without one.
        rig.World.Input.Devices.Tap(Key.Escape);
        rig.Step();
        Assert.True(rig.Hud.IsPaused);
        Assert.Equal(0f, rig.World.Time.Scale);
        Assert.False(rig.World.Input.PointerLockRequested);
        var closed = 0;
        rig.Hud.OnPausePopupCloseEvent += () => closed++;

        if (close == "Escape")
        {
            rig.World.Input.Devices.Tap(Key.Escape);
            rig.Step();
        }
        else
            rig.World.Ui.Click(PauseMenu.ResumeLabel);
        Assert.False(rig.Hud.IsPaused);
        Assert.Equal(1f, rig.World.Time.Scale);
        Assert.True(rig.World.Input.PointerLockRequested);
        // The close event must come once by either route.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void No_pause_opens_over_the_result_a_refill_or_in_the_arena()
    {
        using var rig = new HudRig();
        // Losing focus would normally pause, so with the result showing it has to be ignored.
        // Focus and result are then put back, so that the next case is tested alone.
        rig.Hud._result!.Visible.Value = true;
        rig.World.SetFocus(false);
        Assert.False(rig.Hud.IsPaused);
        rig.World.SetFocus(true);
        rig.Hud._result.Visible.Value = false;

        rig.PastStart();
        rig.Hold(AmmoType.Rifle, 0, 0);
        rig.Weapons.InvokeCurrentAmmoEvent(false);
        rig.Hud.PauseGame();
        Assert.False(rig.Hud.IsPaused);
        // The request is closed before the arena case; left open, it would block the pause and
        // hide what _isMultiplayer does.
        rig.Refills[0].Answer!(RewardedAdStatus.Cancel);

        rig.Hud._isMultiplayer = true;
        rig.World.Input.Devices.Tap(Key.Escape);
        rig.Step();
        Assert.False(rig.Hud.IsPaused);
    }

    [Fact]
    public void Losing_focus_pauses_but_not_during_an_ad_whose_end_resumes_play()
    {
        using var rig = new HudRig();
        rig.World.SetFocus(false);
        Assert.True(rig.Hud.IsPaused);
        // Getting the focus back does not end the pause; the player has to resume.
        rig.World.SetFocus(true);
        Assert.True(rig.Hud.IsPaused);
        rig.Hud.ResumeGame();

        // The flag is static and shared by the whole process. Regaining focus is what clears it
        // here, and time must be running at normal speed afterwards.
        GlobalState.IsShowingAd = true;
        rig.World.SetFocus(false);
        Assert.False(rig.Hud.IsPaused);
        rig.World.SetFocus(true);
        Assert.False(GlobalState.IsShowingAd);
        Assert.Equal(1f, rig.World.Time.Scale);
    }

    [Fact]
    public void A_hit_flashes_the_screen_and_points_at_a_known_attacker_for_a_second()
    {
        using var rig = new HudRig();
        var indicator = rig.World.Objects.Find<OffScreenIndicator>()!;
        var attacker = rig.World.CreateObject("Attacker");
        attacker.Transform.Position = new(0, 1, -30);

        // A hit without a known attacker flashes the screen but adds no pointer, so the two hits
        // together leave a count of 1.
        rig.Hud.VisualDamageEvent(null);
        rig.Hud.VisualDamageEvent(attacker);
        rig.Step();
        Assert.True(rig.Hud.damageIndicatorHelper!.isActive);
        Assert.Equal(1, indicator.Count);

        rig.World.Run(1.05, HudRig.Frame);
        Assert.Equal(0, indicator.Count);
        Assert.False(rig.Hud.damageIndicatorHelper.isActive);
    }
}

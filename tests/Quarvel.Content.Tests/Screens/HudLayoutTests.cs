/*
 * Checks that HUD parts, popups and result screens leave each other room on the screen. Each test
 * loads a level or builds the screen in a headless world, switches on what may show together,
 * steps the world and only then reads the boxes, so that they reflect the parts as shown. Box and
 * Overlap do the comparing, except for the welcome reward, where a turned shape needs its own
 * reckoning. Several tests also require a height other than zero, since an empty box could pass as
 * clear.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Tests.Levels;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Message;
using Quarvel.Root.Player;
using Quarvel.View.UI.Ads;

namespace Quarvel.Content.Tests.Screens;

public sealed class HudLayoutTests
{
    private static ScreenRect Box(SceneObject shown) => shown.Get<Rect>()!.ScreenRect;

    /// <summary>
    /// Boxes overlap only if they do so on both axes. The comparisons are strict, so boxes that
    /// merely share an edge, one ending at 100 and the other starting at 100, count as clear. Y
    /// runs upwards, with Top as the higher edge.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    [Fact]
    public void The_head_shot_call_keeps_clear_of_the_mission_texts()
    {
        using var world = LoadedLevel.Start("Outpost");
        var headShot = world.Objects.Find<HeadShotHelper>()!.text;
        var texts = world.Objects.Find<MissionVisualFeedback>()!;
        Label[] banner =
        [
            texts.missionStateText!,
            texts.missionStepText!,
            texts.missionStepAloneText!,
            texts.missionCompletedText!,
        ];
        // All shown at once, as a kill can land while a mission's texts are up.
        headShot.SetActive(true);
        foreach (var label in banner)
        {
            label.Object.SetActive(true);
            label.Text = "Mission";
        }
        world.Step(0.02);

        foreach (var label in banner)
            Assert.False(Overlap(Box(headShot), Box(label.Object)), label.Object.Name);
        // A call that was never laid out could pass the checks above with an empty box.
        Assert.NotEqual(0, Box(headShot).Height);
    }

    [Fact]
    public void The_boss_bar_keeps_clear_of_the_step_line_the_path_key_shows()
    {
        using var world = LoadedLevel.Start("Forge");
        // Inactive objects are searched too, so the lookup doesn't depend on whether the boss's UI
        // is switched on when the level starts.
        var canvas = world.Objects.Find<UIBossHP>(includeInactive: true)!.Object;
        var bar = canvas.FindChild("Boss bar")!;
        // The bar shows while the fight runs.
        world.Objects.Find<Boss>()!.m_isActivated = true;
        var step = world.Objects.Find<MissionVisualFeedback>()!.missionStepAloneText!;
        bar.SetActive(true);
        step.Object.SetActive(true);
        step.Text = "Destroy the Construct";
        world.Step(0.02);

        Assert.False(Overlap(Box(bar), Box(step.Object)), $"{Box(bar)} {Box(step.Object)}");
        Assert.NotEqual(0, Box(bar).Height);
    }

    [Fact]
    public void The_map_key_hint_stays_off_the_map_when_it_is_enlarged()
    {
        using var world = LoadedLevel.Start("Outpost");
        var map = world.Objects.Find<MiniMap>()!;
        // The hint is the map's child named with the localised text, so the lookup follows the
        // locale table; Single fails if there is none or more than one.
        var hint = map.Object.Transform.Children.Single(c =>
            c.Object.Name == Locale.Text("hud_map")
        );

        // Small first, then enlarged. ToggleSize only flips the state, so it is called just when
        // the state differs, and both sizes are tried whichever one the map starts with.
        foreach (var enlarged in new[] { false, true })
        {
            if (map.Enlarged != enlarged)
                map.ToggleSize();
            world.Step(0.02);
            Assert.False(Overlap(Box(hint.Object), Box(map.Object)), $"enlarged: {enlarged}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_enlarged_map_keeps_clear_of_the_dialogue_box(int width, int height)
    {
        using var world = LoadedLevel.Start("Outpost");
        // Graphics and input each hold a size of their own, so both are set, and before the step
        // after which the boxes are read. 1024 by 768 is a 4:3 screen, the other two are 16:9.
        GraphicsSystem.Of(world).ScreenSize = (width, height);
        world.Input.Devices.WindowSize = new(width, height);
        var map = world.Objects.Find<MiniMap>()!;
        var dialogue = world.Objects.Find<MessageManager>()!._messageUI!;
        dialogue.SetActive(true);
        map.ToggleSize();
        world.Step(0.02);

        Assert.NotEqual(0, Box(dialogue).Height);
        Assert.False(Overlap(Box(map.Object), Box(dialogue)), $"{Box(map.Object)} {Box(dialogue)}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_revive_offer_keeps_its_countdown_its_account_and_its_buttons_apart(
        int width,
        int height
    )
    {
        using var world = World.Headless(seed: 1);
        GraphicsSystem.Of(world).ScreenSize = (width, height);
        world.Input.Devices.WindowSize = new(width, height);
        var view = LevelPopups.SaveMe(world).Get<SaveMeView>()!;
        var account = view
            .Object.GetAllInChildren<Label>()
            .Single(l => l.Text == LevelPopups.ChoiceText)
            .Object;
        world.Run(1);

        SceneObject[] parts =
        [
            view.Text.Object,
            account,
            view.ShowButton.Object,
            view.ExitButton.Object,
        ];
        // Compares each part with the three others, 12 checks for four parts, so each pair is met
        // in both orders. A part is not compared with itself, as a box with any area overlaps
        // itself.
        foreach (var a in parts)
        foreach (var b in parts.Where(b => b != a))
            Assert.False(Overlap(Box(a), Box(b)), $"{a.Name} {Box(a)} and {b.Name} {Box(b)}");
    }

    [Fact]
    public void The_match_result_keeps_its_button_clear_of_every_row()
    {
        using var world = World.Headless(seed: 1);
        var board = MatchResultScreen.Build(world).Object.FindChild("Scoreboard")!;
        world.Step(0.02);

        var next = board.Transform.Children.Single(c =>
            c.Object.Name == MatchResultScreen.ContinueLabel
        );
        Assert.NotEqual(0, Box(next.Object).Height);
        // Rows are named from 1, so the last one is Rows itself and the loop includes it.
        for (var i = 1; i <= MatchResultScreen.Rows; i++)
        {
            var row = board.FindChild("Row " + i)!;
            Assert.False(Overlap(Box(next.Object), Box(row)), row.Name);
        }
    }

    [Fact]
    public void The_welcome_reward_s_shard_stands_clear_of_its_amount()
    {
        using var world = World.Headless(seed: 1);
        NameWindow.Build(world);
        // After Build the reward is one of the world's roots, and it is found there by name.
        var reward = world.Objects.Roots.Single(r => r.Name == "Welcome reward");
        reward.SetActive(true);
        world.Step(0.02);

        var shard = Box(reward.FindChild("Panel")!.FindChild("Shard")!);
        var amount = reward
            .GetAllInChildren<Label>()
            .Single(l => l.Text.EndsWith("epic shards", StringComparison.Ordinal));
        // Turned on its corner, the shard reaches half its diagonal from its centre.
        var reach = shard.Width * MathF.Sqrt(2) / 2;
        // The lowest point is the centre less the reach: a square shard 100 wide reaches about
        // 70.7, so with its centre at 200 it comes down to 129.3, and the amount's top edge may be
        // no higher than that.
        Assert.True(
            shard.Centre.Y - reach >= Box(amount.Object).Top,
            $"the shard reaches down to {shard.Centre.Y - reach}, the amount up to {Box(amount.Object).Top}"
        );
    }
}

/*
 * Follows the chain that wakes a boss: a condition or a zone decides when, then runs its wake-up
 * actions, which may show text, fade in colour and run further actions. Level supplies a headless
 * world with a manager and a sleeping giant, and the test that calls it disposes the world. Note
 * actions write to a list owned by the test, which shows both how often and in what order actions
 * ran. Game time passes only through World.Run, so delays are checked by stopping just before and
 * just after them.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BehaviorTrees.Components.WakeUpActions;
using Quarvel.Root.BossSystem;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class WakeUpTests
{
    /// <summary>An action that notes each time it runs.</summary>
    private sealed class Note(List<string> log, string name) : WakeUpAction
    {
        /// <summary>
        /// Notes may share one list, so its order is the order in which the actions ran.
        /// </summary>
        public override void Execute() => log.Add(name);
    }

    /// <summary>
    /// Hands the world over undisposed; the caller must hold it in a using.
    /// </summary>
    private static (World, BossManager, AIAwakeStatus) Level()
    {
        var world = World.Headless();
        var manager = world.CreateObject("Boss manager").Add(new BossManager());
        var giant = world.CreateObject("Giant").Add(new AIAwakeStatus());
        return (world, manager, giant);
    }

    [Fact]
    public void A_count_condition_fires_once_at_its_threshold_and_never_for_a_boss_already_awake()
    {
        var (world, manager, giant) = Level();
        // Despite its name this is a real local, and it keeps the world alive until the end of the
        // test.
        using var _ = world;
        var log = new List<string>();
        var first = giant.Object.Add(
            new WakeUpByEnemyCount { _wakeUpActions = [giant.Object.Add(new Note(log, "first"))] }
        );
        var second = giant.Object.Add(
            new WakeUpByEnemyCount
            {
                _enemyCount = 3,
                _wakeUpActions = [giant.Object.Add(new Note(log, "second"))],
            }
        );
        manager._wakeUpConditions = [first, second];

        // The count falls from 3 to 0. The condition set to 3 fires at once and stays silent on
        // the way down, and the one with the default threshold has fired by zero.
        manager.EnemyDeath(3);
        Assert.Equal(["second"], log);
        manager.EnemyDeath(2);
        manager.EnemyDeath(1);
        manager.EnemyDeath(0);
        Assert.Equal(["second", "first"], log);
        Assert.Same(manager, BossManager.Instance);

        // A second level brings a second manager, so the Instance check has to come before it.
        var (other, otherManager, awake) = Level();
        using var __ = other;
        // The boss is awake before the count reaches zero, so the condition must leave its own
        // flag unset.
        awake.SetAwake(true);
        var never = awake.Object.Add(new WakeUpByEnemyCount());
        otherManager._wakeUpConditions = [never];
        otherManager.EnemyDeath(0);
        Assert.False(never._isAwake);
    }

    [Fact]
    public void An_armed_zone_runs_its_actions_at_the_players_first_step_and_is_spent()
    {
        var (world, _, giant) = Level();
        using var __ = world;
        var log = new List<string>();
        var zone = world.CreateObject("Altar zone");
        zone.Add(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        var trigger = zone.Add(
            new AllowDetectionTrigger { _wakeUpActions = [giant.Object.Add(new Note(log, "wake"))] }
        );
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Add(new CharacterBody());
        // The player already stands inside the box, which reaches 2 units from the origin on X and
        // Z, but the zone is not armed yet.
        world.Run(0.2);
        Assert.Empty(log);

        // Moves the player out before arming, so that coming back counts as a fresh step into the
        // zone.
        player.Transform.Position = new Vector3(20, 0, 0);
        world.Run(0.2);
        trigger.Execute();
        player.Transform.Position = Vector3.Zero;
        world.Run(0.2);

        Assert.Equal(["wake"], log);
        Assert.False(zone.ActiveSelf);
    }

    [Fact]
    public void Texts_show_in_groups_each_its_delay_after_the_group_before_and_only_once()
    {
        var (world, _, giant) = Level();
        using var __ = world;
        // ToArray matters: a lazy query would add new labels to the giant each time it was read.
        var labels = Enumerable.Range(0, 3).Select(_ => giant.Object.Add(new Label())).ToArray();
        var show = giant.Object.Add(
            new ShowTextAction
            {
                _textConfigs =
                [
                    new(labels[0], "rise", 2f),
                    new(labels[1], "the", 0.5f),
                    new(labels[2], "stone", 0.505f),
                ],
            }
        );

        show.Execute();
        world.Run(0.55);
        Assert.Equal(["", "the", "stone"], labels.Select(l => l.Text));
        // This brings the clock to 2.35 s. Counted from the start, "rise" would have shown at 2 s;
        // counted from the group before, it is due at 2.5 s.
        world.Run(1.8);
        Assert.Equal("", labels[0].Text);
        world.Run(0.3);
        Assert.Equal("rise", labels[0].Text);

        // Clearing the label makes a second showing visible; 3 s would be long enough for the
        // whole sequence.
        labels[0].Text = "";
        show.Execute();
        world.Run(3);
        Assert.Equal("", labels[0].Text);
    }

    [Fact]
    public void Stone_fades_to_colour_and_the_clip_event_wakes_the_boss()
    {
        var (world, _, giant) = Level();
        using var __ = world;
        var stone = giant.Object.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Giant")
                    .Box(Vector3.Zero, Vector3.One, Colour.White)
                    .Build(),
            }
        );
        // Starts the stone without colour so that the fade has the full way to go.
        stone.Materials[0].SetFloat(MaterialSlot.SaturationProperty, 0f);
        var log = new List<string>();
        var fade = giant.Object.Add(
            new SaturationChangeAction
            {
                _meshRenderer = [stone],
                _wakeUpActions = [giant.Object.Add(new Note(log, "coloured"))],
            }
        );
        // Attached but not executed here; the waking below comes from the message alone.
        var wake = giant.Object.Add(
            new PlayWakeUpAnimation
            {
                _animator = giant.Object.Add(new Engine.Animation.Animator()),
                _aiAwakeStatus = giant,
            }
        );

        fade.Execute();
        world.Run(1);
        // The range only asks that the fade is under way after 1 s, without pinning its curve. By
        // 2.1 s it must rest at exactly 1 and have run the follow-up action once.
        Assert.InRange(stone.Materials[0].GetFloat(MaterialSlot.SaturationProperty), 0.1f, 0.9f);
        world.Run(1.1);
        Assert.Equal(1f, stone.Materials[0].GetFloat(MaterialSlot.SaturationProperty));
        Assert.Equal(["coloured"], log);

        Assert.False(giant.GetAwake());
        // The message finds its handler by name, so renaming that method would break the waking
        // without a compile error.
        giant.Object.Send("SetAwake");
        Assert.True(giant.GetAwake());
        Assert.NotNull(wake);
    }
}

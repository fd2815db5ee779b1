using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Popups;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Knocks;

/// <summary>
/// A boss fight knocked in the middle of each of its mechanics: the player cut down and revived or leaving, the
/// game paused and resumed or left. Whatever the mechanic had taken (the view, the controls, the HUD, the clock)
/// comes back, and the boss's timeline goes on to its next mechanic.
/// </summary>
public sealed class BossKnockPlaythroughTests
{
    public enum Knock
    {
        Revive,
        Decline,
        Resume,
        Leave,
    }

    private const string Forge = "Forge";
    private const string Challenge = "LevelBossChallenge";

    /// <summary>The shielded wave the Construct calls as its first life ends.</summary>
    private const string PhaseUp = "PhaseUp";

    private static readonly (string Scene, string Mechanic)[] Mechanics =
    [
        (Forge, nameof(DiveBomb)),
        (Forge, nameof(CutSceneMechanic)),
        (Forge, nameof(SpawnEnemies)),
        (Forge, PhaseUp),
        (Challenge, nameof(BombDrop)),
        (Challenge, nameof(SpinFire)),
        (Challenge, nameof(DashInfrontMech)),
    ];

    public static TheoryData<string, string, Knock> Cases()
    {
        var cases = new TheoryData<string, string, Knock>();
        foreach (var (scene, mechanic) in Mechanics)
        foreach (var knock in Enum.GetValues<Knock>())
            cases.Add(scene, mechanic, knock);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_knock_in_the_middle_of_a_mechanic_freezes_nothing(
        string scene,
        string mechanic,
        Knock knock
    )
    {
        using var game = KnockPlaythroughTests.Enter(scene);
        var boss = game.World.Objects.Find<Boss>()!;
        if (scene == Forge)
            IntoTheHall(game, boss);
        Reach(game, boss, mechanic);
        var starts = boss.MechanicStarts;

        var grab = boss.m_currentMech is CutSceneMechanic;
        switch (knock)
        {
            case Knock.Revive:
                KnockPlaythroughTests.Die(game);
                game.Click(LevelPopups.ReviveLabel);
                game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the offer to close");
                break;
            case Knock.Decline:
                KnockPlaythroughTests.Die(game);
                game.Click(PopupScreens.LeaveLabel);
                KnockPlaythroughTests.AssertAtMenu(game);
                return;
            case Knock.Resume:
                Escape(game, grab);
                game.Click(grab ? PopupScreens.StayLabel : PauseMenu.ResumeLabel);
                break;
            case Knock.Leave:
                Escape(game, grab);
                if (!grab)
                    game.Click(PauseMenu.MenuLabel);
                game.Click(PopupScreens.LeaveLabel);
                KnockPlaythroughTests.AssertAtMenu(game);
                return;
        }

        // The grab holds the controls until it lets go; every other mechanic leaves them to the player.
        if (grab)
            game.WaitUntil(() => !boss.IsInMechanic, "the grab to let go", 30);
        KnockPlaythroughTests.AssertInControl(game, scene);
        game.WaitUntil(
            () => boss.MechanicStarts > starts || !boss.Object.IsAlive,
            $"the boss to go on from its {mechanic}",
            90
        );
    }

    /// <summary>
    /// Escape pauses the fight; under the grab, whose cut-scene hides the pausing HUD, it asks whether to leave
    /// while the grab plays on.
    /// </summary>
    private static void Escape(Playtest game, bool grab)
    {
        game.Press(Key.Escape);
        game.World.Run(0.5);
        if (grab)
        {
            Assert.True(
                game.Shows(PopupScreens.StayLabel),
                "Escape under the grab asks nothing that can be answered"
            );
            return;
        }
        Assert.True(game.Shows(PauseMenu.ResumeLabel), "Escape does not pause the fight");
        Assert.Equal(0f, game.World.Time.Scale);
        // The fight's clock and health bar stay under the menu rather than over its title.
        var menu = CanvasOf(game.World.Objects.Find<InGameHUDManager>()!.pauseMenu);
        foreach (
            var shown in game
                .World.Objects.FindAll<Canvas>()
                .Where(c => c.Object.Name is "Challenge" or "Boss health")
        )
            Assert.True(
                shown.SortOrder < menu.SortOrder,
                $"{shown.Object.Name} draws over the pause menu"
            );
    }

    private static Canvas CanvasOf(SceneObject? at)
    {
        while (at is not null && at.Get<Canvas>() is null)
            at = at.Parent;
        return at?.Get<Canvas>() ?? throw new InvalidOperationException("not on a canvas");
    }

    /// <summary>Past the guard, over the hall's threshold, where the Construct wakes.</summary>
    private static void IntoTheHall(Playtest game, Boss boss)
    {
        var hub = game.World.Objects.Find<LevelManager>()!;
        game.World.Post(hub.KillAllEnemiesOnLevel);
        var threshold = game.World.Objects.Find<RangeChecker>()!.Transform.Position;
        var player = game.World.Objects.Find<PlayerController>()!.Transform;
        game.World.Post(() => player.Position = threshold with { Y = 0.1f });
        game.WaitUntil(() => boss.m_isActivated, "the Construct to wake");
    }

    /// <summary>Fights on, the player kept standing, until <paramref name="mechanic"/> is under way.</summary>
    private static void Reach(Playtest game, Boss boss, string mechanic)
    {
        if (mechanic == PhaseUp)
        {
            var bossHealth = boss.Object.GetInChildren<AIHealth>()!;
            game.World.Post(() => bossHealth.TakeDamage(bossHealth._currentHealth));
        }
        var playerHealth = game.World.Objects.Find<PlayerController>()!.Get<PlayerHealth>()!;
        bool Under() =>
            boss.IsInMechanic
            && boss.m_currentMech is { } current
            && (
                mechanic == PhaseUp
                    ? current == boss._PhaseUpMechanic
                    : current.GetType().Name == mechanic && current != boss._PhaseUpMechanic
            );
        game.WaitUntil(
            () =>
            {
                // Healed while waiting: the knock under test is the only fall.
                playerHealth.health = playerHealth.maxHealth;
                return Under();
            },
            $"the boss to start its {mechanic}",
            120
        );
        // Into the mechanic's running part, past its first frame.
        game.World.Run(0.2);
    }
}

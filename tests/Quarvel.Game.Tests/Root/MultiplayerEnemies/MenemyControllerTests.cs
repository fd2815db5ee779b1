using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Root.MultiplayerEnemies;
using States = Quarvel.Root.MultiplayerEnemies.MenemyController.States;

namespace Quarvel.Game.Tests.Root.MultiplayerEnemies;

public sealed class MenemyControllerTests : IDisposable
{
    private readonly BotYard _yard = new();

    public void Dispose() => _yard.Dispose();

    private void RunUntil(Func<bool> done, double seconds, string what)
    {
        for (var t = 0.0; t < seconds; t += 0.02)
        {
            if (done())
                return;
            _yard.Run(0.02);
        }
        Assert.Fail($"{what} within {seconds} s");
    }

    [Fact]
    public void A_bot_shuffles_while_it_attacks_and_walks_off_once_its_target_is_gone()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var player = _yard.Player(new Vector3(0, 0, 6), BotYard.Blue, yaw: 0f);
        RunUntil(() => bot.currentState == States.Attack, 3, "the bot attacks the player's back");
        var stand = bot.Transform.Position;
        var farthest = 0f;
        for (var t = 0; t < 100; t++)
        {
            _yard.Run(0.02);
            farthest = MathF.Max(farthest, Vector3.Distance(stand, bot.Transform.Position));
        }
        Assert.True(farthest > 0.2f, $"the bot shuffled only {farthest:0.00} m");

        player.Object.SetActive(false);
        _yard.Run(0.1);
        Assert.Equal(States.Patrol, bot.currentState);
        Assert.Null(bot.currentTarget);

        var left = bot.Transform.Position;
        _yard.Run(3);
        Assert.True(
            Vector3.Distance(left, bot.Transform.Position) > 2f,
            "after the fight the bot stands where it fought"
        );
    }

    [Fact]
    public void A_hurt_bot_that_is_faced_runs_away_for_five_seconds_then_patrols()
    {
        var bot = _yard.Bot(new Vector3(0, 0, -4), BotYard.Red);
        var player = _yard.Player(new Vector3(0, 0, 3), BotYard.Blue, yaw: 180f);
        bot.Object.Get<MenemyHealth>()!.health = 30;
        RunUntil(() => bot.currentState == States.Flee, 3, "the bot flees");
        var start = Vector3.Distance(bot.Transform.Position, player.Transform.Position);

        _yard.Run(3);
        Assert.Equal(States.Flee, bot.currentState);
        Assert.True(
            Vector3.Distance(bot.Transform.Position, player.Transform.Position) > start + 4f,
            "the fleeing bot stood its ground"
        );
        _yard.Run(2.1);
        Assert.NotEqual(States.Flee, bot.currentState);
    }

    [Fact]
    public void A_fighter_of_the_same_side_or_of_no_side_is_never_a_target()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Blue);
        _yard.Player(new Vector3(0, 0, 5), BotYard.Blue);
        var stranger = _yard.Player(new Vector3(1, 0, 4), BotYard.Red);
        stranger.Object.Get<FactionManager>()!.DestroyComponent();

        _yard.Run(1.5);

        Assert.NotEqual(States.Attack, bot.currentState);
        Assert.Null(bot.currentTarget);
    }

    [Fact]
    public void A_bot_attacking_another_stops_once_its_target_falls_and_is_taken_away()
    {
        var red = _yard.Bot(Vector3.Zero, BotYard.Red);
        var blue = _yard.Bot(new Vector3(0, 0, 6), BotYard.Blue, yaw: 0f);
        _yard.PastInvincibility();
        RunUntil(() => red.currentState == States.Attack, 3, "the red bot attacks");
        var ammo = red.Object.Get<MenemyWeaponController>()!.ammo;

        blue.Object.SetActive(false);
        _yard.Run(1);

        Assert.NotEqual(States.Attack, red.currentState);
        Assert.Null(red.currentTarget);
        Assert.InRange(red.Object.Get<MenemyWeaponController>()!.ammo, ammo - 1, ammo);
    }

    [Fact]
    public void The_aim_constraint_is_back_on_after_a_death_and_a_respawn()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var shooter = _yard.Player(new Vector3(0, 0, -5), BotYard.Blue);
        _yard.PastInvincibility();
        bot.Object.Get<MenemyHealth>()!.TakeDamage(500, shooter.Transform);
        Assert.False(bot.AimConstraint!.Enabled);

        bot.Object.SetActive(false);
        bot.Object.SetActive(true);

        Assert.True(bot.AimConstraint.Enabled);
        Assert.Same(bot.spine, bot.AimConstraint.ConstrainedObject);
        Assert.Equal(States.Idle, bot.currentState);
    }

    [Fact]
    public void Deploy_areas_are_listed_by_weight_and_a_bots_first_deployment_takes_the_first()
    {
        foreach (var (weight, x) in new[] { (3, 12f), (1, -12f), (2, 0f) })
        {
            var area = _yard.World.CreateObject($"Area {weight}");
            area.Transform.Position = new Vector3(x, 0, 12);
            area.Add(
                new DeployAreaController
                {
                    weight = weight,
                    deployAreaWidth = 3,
                    deployAreaLenght = 3,
                }
            );
        }
        var manager = _yard.World.CreateObject("Deploy areas").Add(new DeployAreasManager());
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        bot.goToDeployAreaProbability = 1f;
        _yard.Run(0.1);
        Assert.Equal([1, 2, 3], manager.deployAreas.Select(a => a.weight));

        RunUntil(() => bot.currentState == States.Patrol, 3, "the bot patrols");
        _yard.Run(0.1);

        var goal = bot.Object.Get<NavAgent>()!.Destination;
        Assert.InRange(goal.X, -13.6f, -10.4f);
        Assert.InRange(goal.Z, 10.4f, 13.6f);
    }

    [Fact]
    public void A_probability_outside_zero_to_one_is_refused()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            MenemyController.GetRandomBoolean(1.5f, new Random(1))
        );
        Assert.Equal("probability", error.ParamName);
    }
}

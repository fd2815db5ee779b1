using System.Numerics;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Game.Tests.Root.MultiplayerEnemies;

public sealed class MenemyHealthTests : IDisposable
{
    private readonly BotYard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Theory]
    [InlineData(0f, 0f, 1f, 5)]
    [InlineData(50f, 0f, 1f, 7)]
    [InlineData(0f, 0f, 2f, 10)]
    [InlineData(0f, 40f, 1f, 3)]
    // Past a full reduction the formula heals; a counted hit still costs 1, so the fight can end.
    [InlineData(0f, 100f, 1f, 1)]
    [InlineData(0f, 150f, 1f, 1)]
    public void A_hit_is_raised_by_the_damage_upgrade_and_power_and_cut_by_the_reduction(
        float damageUpgrade,
        float reduction,
        float power,
        int loss
    )
    {
        _yard.Upgrade(2, damageUpgrade);
        _yard.Upgrade(1, reduction);
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var health = bot.Object.Get<MenemyHealth>()!;
        var (powerUp, stub) = Stub<IPowerUp>.Create();
        stub.On(nameof(IPowerUp.GetBulletDamageModifier), _ => power);
        health._powerUp = powerUp;
        var shooter = _yard.Player(new Vector3(0, 0, -5));
        _yard.PastInvincibility();

        health.TakeDamage(5, shooter.Transform);

        Assert.Equal(health.maxHealth - loss, health.health);
    }

    [Fact]
    public void The_health_upgrade_grows_a_bot_once_and_a_respawn_fills_it_again()
    {
        _yard.Upgrade(0, 10f);
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var health = bot.Object.Get<MenemyHealth>()!;
        var shooter = _yard.Player(new Vector3(0, 0, -5));
        _yard.PastInvincibility();
        health.TakeDamage(40, shooter.Transform);

        bot.Object.SetActive(false);
        bot.Object.SetActive(true);

        Assert.Equal(110, health.maxHealth);
        Assert.Equal(110, health.health);
    }

    [Fact]
    public void A_new_bot_ignores_hits_for_five_seconds_and_its_own_side_always()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var health = bot.Object.Get<MenemyHealth>()!;
        var foe = _yard.Player(new Vector3(0, 0, -5), BotYard.Blue);
        var mate = _yard.Bot(new Vector3(3, 0, -5), BotYard.Red);

        _yard.Run(4.5);
        health.TakeDamage(20, foe.Transform);
        Assert.Equal(100, health.health);
        Assert.False(bot.isUnderFire);

        _yard.Run(0.7);
        health.TakeDamage(20, mate.Transform);
        Assert.Equal(100, health.health);
        health.TakeDamage(20, foe.Transform);
        Assert.Equal(80, health.health);
        Assert.True(bot.isUnderFire);
    }

    [Fact]
    public void A_fallen_bot_dies_once_however_often_it_is_hit_after()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var health = bot.Object.Get<MenemyHealth>()!;
        var shooter = _yard.Player(new Vector3(0, 0, -5));
        var deaths =
            new List<(
                Quarvel.Engine.Scenes.Transform? Killer,
                Quarvel.Engine.Scenes.Transform Victim
            )>();
        bot.OnDeathEvent += deaths.Add;
        _yard.PastInvincibility();

        for (var shot = 0; shot < 6; shot++)
            health.TakeDamage(30, shooter.Transform);

        var death = Assert.Single(deaths);
        Assert.Same(shooter.Transform, death.Killer);
        Assert.Same(bot.Transform, death.Victim);
        Assert.Equal(0, health.health);
    }
}

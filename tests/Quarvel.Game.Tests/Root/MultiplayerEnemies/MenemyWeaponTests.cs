using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Root.MultiplayerEnemies;
using States = Quarvel.Root.MultiplayerEnemies.MenemyController.States;

namespace Quarvel.Game.Tests.Root.MultiplayerEnemies;

public sealed class MenemyWeaponTests : IDisposable
{
    private readonly BotYard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_gun_fires_at_once_then_at_its_rate_and_every_shot_reaches_a_foe()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var gun = bot.Object.Get<MenemyWeaponController>()!;
        var player = _yard.Player(new Vector3(0, 0, -30), BotYard.Blue);
        bot.Enabled = false;
        _yard.Run(0.02);
        var before = player.health;

        gun.Attack(player.Transform);
        Assert.Equal(299, gun.ammo);
        for (var frame = 0; frame < 50; frame++)
        {
            gun.Attack(player.Transform);
            _yard.Run(0.02);
        }

        // 0.2 s between shots: one at once and five more over the second.
        Assert.InRange(gun.ammo, 293, 295);
        Assert.True(player.health <= before - 10, "no shot reached the player");
    }

    [Fact]
    public void A_gun_out_of_ammunition_sends_its_bot_running_instead()
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var gun = bot.Object.Get<MenemyWeaponController>()!;
        var player = _yard.Player(new Vector3(0, 0, -30), BotYard.Blue);
        _yard.Run(0.02);
        gun.ammo = 0;

        gun.Attack(player.Transform);

        Assert.Equal(States.Flee, bot.currentState);
        Assert.Equal(0, gun.ammo);
    }

    [Theory]
    [InlineData(WeaponID.ID.AK47, 0, "AK47")]
    [InlineData(WeaponID.ID.Parker, 1, "Parker")]
    [InlineData(WeaponID.ID.M4, 0, "AK47")]
    public void Setting_a_weapon_shows_its_model_and_gives_the_animator_for_its_size(
        WeaponID.ID id,
        int controller,
        string shown
    )
    {
        var bot = _yard.Bot(Vector3.Zero, BotYard.Red);
        var gun = bot.Object.Get<MenemyWeaponController>()!;

        gun.SetWeapon(id);

        Assert.Same(BotYard.Controllers[controller], bot.Object.Get<Animator>()!.Controller);
        Assert.Equal([shown], gun.weaponObjects.Where(o => o.ActiveSelf).Select(o => o.Name));
        Assert.Equal(shown, gun.firePoint!.Parent!.Object.Name);
    }
}

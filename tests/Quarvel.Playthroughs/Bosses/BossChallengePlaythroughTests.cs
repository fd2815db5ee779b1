using Quarvel.Content.Data.Locale;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain.DataAccess;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Bosses;

public sealed class BossChallengePlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string Lobby = "Multiplayer";

    private static int Best(Playtest game) =>
        game
            .World.AppContext!.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer)
            .GetLeaderBoard(CountdownTimer.Board)
            .Where(row => row.isPlayer)
            .Select(row => row.score)
            .DefaultIfEmpty(-1)
            .Single();

    private static IEnumerable<Foe> Commander(Engine.World world) =>
        world
            .Objects.FindAll<AIHealth>()
            .Where(h => h.Object.ActiveInHierarchy)
            .Select(h => new Foe(h.Object, () => 1_000_000 - h._amountofDamage));

    private static WeaponID.ID? Held(Playtest game) =>
        game.World.Objects.Find<WeaponManager>()?.currentWeapon.weaponID;

    [Fact]
    public void From_the_lobby_the_challenge_is_fought_to_its_end_and_its_damage_is_kept_as_the_best()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.Click(MenuScreens.ArenaLabel);
        game.WaitForScene(Lobby);
        // The player has a row on the board once they are named; until then the score has nowhere to go.
        var before = Best(game);
        game.Click(Locale.Text("boss_challenge"));
        game.WaitForScene(ChallengeScene.SceneName);

        var player = new CampaignPlayer(game, Commander);
        var timer = game.World.Objects.Find<CountdownTimer>()!;
        // The rifle: the pistol's rounds are too light to dent a boss. Pressed again until it is in hand, as a
        // player does while the hands are still busy.
        for (var i = 0; i < 20 && Held(game) != WeaponID.ID.AK47; i++)
        {
            player.Tap(Key.Digit2);
            player.Wait(0.5);
        }
        bool Over() => game.World.Scene.Name != ChallengeScene.SceneName || !timer.Enabled;
        var revives = 0;
        for (var round = 0; round < 40 && !Over(); round++)
        {
            if (game.Shows(LevelPopups.ReviveLabel))
            {
                // Cut down: take the second chance, as a player wanting the best score does.
                game.MouseClick(LevelPopups.ReviveLabel);
                revives++;
                player.Wait(1);
                continue;
            }
            try
            {
                player.FightUntil(() => Over() || game.Shows(LevelPopups.ReviveLabel), 30);
            }
            catch (InvalidOperationException)
                when (game.World.Objects.Find<PlayerController>() is null)
            {
                player.Wait(0.5);
            }
        }
        var dealt = timer.Damage;
        game.WaitForScene(GameDefault.UIScene);

        output.WriteLine(
            $"dealt {dealt} with {revives} revives, best before {before}, now {Best(game)}"
        );
        Assert.True(dealt > 0, "the Commander took no damage in two minutes");
        if (before >= 0)
            Assert.Equal(Math.Max(before, dealt), Best(game));
        Assert.Empty(game.Errors);
    }
}

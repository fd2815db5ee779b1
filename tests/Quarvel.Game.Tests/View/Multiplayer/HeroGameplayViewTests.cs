/*
 * Checks how a hero's gameplay view reacts to a death, using one bot and one player in a headless
 * world. The constructor stubs data access, loads a scene holding both fighters and steps one
 * frame, so each test begins with the heroes already named and placed. A test then calls
 * KillHappened and advances the world's clock, and reads positions, active flags and the reports
 * gathered by the Kills recorder. The bot and the player share one spawn component but are
 * expected at opposite ends of the x axis.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Game.Tests.Root;
using Quarvel.Installers;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Game.Tests.View.Multiplayer;

public sealed class HeroGameplayViewTests : IDisposable
{
    private static readonly Vector3 Red = new(-20, 0, 0);
    private static readonly Vector3 Blue = new(20, 0, 0);

    /// <summary>
    /// Stands in for the use case and keeps each call as (killer, killed), so a test can compare
    /// the ids and their order as well as the number of deaths.
    /// </summary>
    private sealed class Kills : IKillPlayer
    {
        public List<(int, int)> Reports { get; } = [];

        public void KillPlayer(int killedBy, int killed) => Reports.Add((killedBy, killed));
    }

    private readonly World _world = World.Headless();
    private readonly Kills _kills = new();
    private HeroGameplayView _bot = null!;
    private HeroGameplayView _player = null!;

    public HeroGameplayViewTests()
    {
        // The hero's name is built from the requested id, so id 4 gives "H4". The player's team is
        // 1 and the enemy's 0, which the tests expect to put the player at Blue and the bot at
        // Red.
        var (arena, stub) = Stub<IMultiplayerDataAccess>.Create();
        stub.On(
                nameof(IMultiplayerDataAccess.GetRandomHero),
                a => new HeroData { Name = "H" + a[0] }
            )
            .On(nameof(IMultiplayerDataAccess.GetPlayerTeam), _ => 1)
            .On(nameof(IMultiplayerDataAccess.GetEnemyTeam), _ => 0);
        var (log, _) = Stub<IDebugService>.Create();
        _world.Scenes.Add(
            new InlineScene(
                "Arena",
                scene =>
                {
                    scene.Install(b =>
                    {
                        b.Bind<IMultiplayerDataAccess>()
                            .FromInstance(arena)
                            .WithId(InjectionReferences.Multiplayer);
                        b.Bind<IKillPlayer>().FromInstance(_kills);
                        b.Bind<IDebugService>().FromInstance(log);
                    });
                    var spawn = scene
                        .Object("Spawns")
                        .Add(
                            new GetRandomSpawn
                            {
                                SpawnRedPoints = [Point(scene, "Red", Red)],
                                SpawnBluePoints = [Point(scene, "Blue", Blue)],
                            }
                        );
                    _bot = Fighter(scene, "Bot", 4, spawn);
                    _player = Fighter(scene, "Player", -1, spawn);
                }
            )
        );
        _world.LoadSceneNow("Arena");
        _world.Step(1 / 60.0);
    }

    public void Dispose() => _world.Dispose();

    private static SceneObject Point(SceneBuilder scene, string name, Vector3 at)
    {
        var point = scene.Object(name);
        point.Transform.Position = at;
        return point;
    }

    private static HeroGameplayView Fighter(
        SceneBuilder scene,
        string name,
        int id,
        GetRandomSpawn spawn
    )
    {
        // Each fighter gets an ObjectContext with its own installer on its own root, while the
        // arena, kill and log bindings come from the scene and are common to both.
        var root = scene.Object(name);
        root.Add(new ObjectContext { Installers = [new HeroGameplayInstaller()] });
        return root.Add(new HeroGameplayView { _id = id, _spawn = spawn });
    }

    [Fact]
    public void A_bot_is_named_placed_on_its_side_and_its_death_reported_with_both_ids()
    {
        Assert.Equal("H4", _bot.ViewModel!.Name.Value);
        Assert.Equal(Red, _bot.Transform.Position);

        // The pair is killer first, victim second, so the player killing the bot must be reported
        // as (-1, 4).
        _bot.KillHappened((_player.Object, _bot.Object));

        Assert.Equal([(-1, 4)], _kills.Reports);
        Assert.False(_bot.Object.ActiveSelf);
    }

    [Fact]
    public void A_dead_bot_comes_back_after_five_seconds_of_game_time_and_not_while_time_stands()
    {
        // Moving the bot off its spawn makes the last assertion prove that the respawn placed it
        // again.
        _bot.Transform.Position = Vector3.Zero;
        _bot.KillHappened((_player.Object, _bot.Object));
        // Six seconds is longer than the respawn delay, so a bot that came back here would be
        // counting real time.
        _world.Time.Scale = 0;
        _world.Run(6);
        Assert.False(_bot.Object.ActiveSelf);

        _world.Time.Scale = 1;
        // 4.9 seconds stays just short of five, and the further 0.2 makes 5.1 and crosses it.
        _world.Run(4.9);
        Assert.False(_bot.Object.ActiveSelf);
        _world.Run(0.2);

        Assert.True(_bot.Object.ActiveSelf);
        Assert.Equal(Red, _bot.Transform.Position);
    }

    [Fact]
    public void The_player_stays_where_it_fell_until_the_respawn_screen_brings_it_back()
    {
        _player.Transform.Position = Vector3.Zero;
        // The tag is changed first so that finding "Player" at the end shows that the respawn
        // restored it.
        _player.Object.Tag = "Untagged";
        _player.KillHappened((_bot.Object, _player.Object));
        _world.Run(6);

        Assert.Equal([(4, -1)], _kills.Reports);
        Assert.True(_player.Object.ActiveSelf);
        Assert.Equal(Vector3.Zero, _player.Transform.Position);

        _player.Object.Send("RespawnForced");

        Assert.Equal(Blue, _player.Transform.Position);
        Assert.Equal("Player", _player.Object.Tag);
    }
}

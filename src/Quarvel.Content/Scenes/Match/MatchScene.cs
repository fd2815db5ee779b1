using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Scenes.Arena;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Content.Templates.Arena;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.View;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Content.Scenes.Match;

/// <summary>
/// An arena match on one of the grounds: the player and three team mates against four opponents, each at a
/// spawn point of its side, with the match's HUD, respawn and result screens.
/// </summary>
public sealed class MatchScene(string name, Func<SceneBuilder, ArenaPlan> ground) : SceneDefinition
{
    public const int Bots = 7;

    /// <summary>The three arenas the lobby picks from, by scene name.</summary>
    public static IReadOnlyList<MatchScene> All =>
        [
            new("LevelMultiplayer", StockadeArena.Build),
            new("LevelMultiplayer2", HarbourArena.Build),
            new("LevelMultiplayer3", RuinsArena.Build),
        ];

    public override string Name => name;

    /// <summary>Builds the ground the match is fought on, and tells what the match needs of it.</summary>
    public Func<SceneBuilder, ArenaPlan> Ground => ground;

    public override void Build(SceneBuilder scene)
    {
        scene.Install(new GameplayMultiplayerInstaller());
        var plan = ground(scene);
        var spawns = scene.Object("Spawns");
        // Team 0 comes in on the "red" points: one end of the arena, whichever side the player was drawn on.
        var spawn = spawns.Add(
            new GetRandomSpawn
            {
                SpawnRedPoints =
                [
                    .. plan.Mates.Select((s, i) => Point(scene, spawns, "Red " + i, s)),
                ],
                SpawnBluePoints =
                [
                    .. plan.Opponents.Select((s, i) => Point(scene, spawns, "Blue " + i, s)),
                ],
            }
        );
        for (var id = 0; id < Bots; id++)
        {
            var at = id < 3 ? plan.Mates[id + 1] : plan.Opponents[id - 3];
            var bot = scene.World.Instantiate(
                ArenaBotTemplate.Of(id, plan.PatrolRadius, HeroLooks.Fighter),
                at.At,
                Mathq.Euler(0, at.Yaw, 0)
            );
            Fighter(bot, id, spawn);
        }
        var player = ArenaPlayer.Place(scene.World, spawn, plan.Mates[0].At, plan.Mates[0].Yaw);
        // The level hub, told it is an arena, keeps the player's shots and health to the arena's rules.
        scene.Object("Level hub").Add(new LevelManager { isMultiplayer = true });
        scene
            .Object("Camera")
            .Add(new Camera { FieldOfView = 70 })
            .Object.Add(new SettingsCamera());
        ArenaHud.Place(scene.World, player);
        MatchResultScreen.Build(scene.World);
        SceneSound.Music(scene, GameMusic.Level);
    }

    /// <summary>A bot's fighter view, its own context and its links, unless its template gave it them.</summary>
    private static void Fighter(SceneObject bot, int id, GetRandomSpawn spawn)
    {
        if (bot.Get<HeroGameplayView>() is { } view)
        {
            view._spawn = spawn;
            return;
        }
        bot.Add(new ObjectContext { Installers = [new HeroGameplayInstaller()] });
        bot.Add(
            new HeroGameplayView
            {
                _id = id,
                _spawn = spawn,
                _name = NameTag.Place(bot),
                _heroSkin = bot,
            }
        );
        bot.Add(new FighterLinks());
    }

    private static SceneObject Point(
        SceneBuilder scene,
        SceneObject parent,
        string name,
        ArenaSpawn at
    )
    {
        var point = scene.World.CreateObject(name, parent);
        point.Transform.Position = at.At;
        point.Transform.Rotation = Mathq.Euler(0, at.Yaw, 0);
        return point;
    }
}

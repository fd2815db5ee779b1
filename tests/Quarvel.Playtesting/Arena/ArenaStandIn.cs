using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Arena;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Templates.Arena;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Arena;

/// <summary>
/// An arena ground with the player at its first spawn and seven bots at the others, refereed: a match without its
/// lobby, clock and result screens, for the soak tests and the arena's frame figures.
/// </summary>
public sealed class ArenaStandIn(string ground, bool hud = true) : SceneDefinition
{
    public const int Bots = 7;

    public static readonly IReadOnlyDictionary<string, Func<SceneBuilder, ArenaPlan>> Grounds =
        new Dictionary<string, Func<SceneBuilder, ArenaPlan>>
        {
            ["Stockade"] = StockadeArena.Build,
            ["Harbour"] = HarbourArena.Build,
            ["Ruins"] = RuinsArena.Build,
        };

    public override string Name => NameOf(ground);

    public static string NameOf(string ground) => $"Arena stand-in ({ground})";

    public override void Build(SceneBuilder scene)
    {
        var plan = Grounds[ground](scene);
        var world = scene.World;
        scene.Object("Camera").Add(new Camera { FieldOfView = 70 });
        var start = plan.Mates[0];
        var player = world.Instantiate(PlayerTemplate.Player, start.At, Mathq.Euler(0, start.Yaw));
        PlayerWeapons.Equip(player);
        player.Add(new FactionManager { selectedFactionIndex = ArenaBotTemplate.PlayerSide });
        var health = player.Get<PlayerHealth>()!;
        health._isMultiplayer = true;
        scene.Object("Level hub").Add(new LevelManager { isMultiplayer = true });
        // The HUD's screens need the app's services: a world without the app plays on without it.
        if (hud)
            LevelHud.Place(scene);
        var bots = new List<MenemyController>();
        for (var id = 0; id < Bots; id++)
        {
            var spawn = id < 3 ? plan.Mates[id + 1] : plan.Opponents[id - 3];
            var bot = world.Instantiate(
                ArenaBotTemplate.Of(id, plan.PatrolRadius, new FigureStyle()),
                spawn.At,
                Mathq.Euler(0, spawn.Yaw)
            );
            bots.Add(bot.Get<MenemyController>()!);
        }
        scene
            .Object("Referee")
            .Add(
                new ArenaReferee
                {
                    Plan = plan,
                    Player = health,
                    Bots = bots,
                }
            );
    }
}

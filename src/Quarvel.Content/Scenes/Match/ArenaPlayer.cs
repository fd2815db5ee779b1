using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Content.Scenes.Match;

/// <summary>
/// The player as an arena fighter: the level's player with the arena's weapon and health rules, on the first
/// side, with a fighter's view (-1) of its own. Its body is the arena's stock figure with a vest ("Body") and a
/// helmet ("Head") that wear the chosen hero's skin.
/// </summary>
public static class ArenaPlayer
{
    public const int Side = 0;

    private static readonly Template Fighter = PlayerTemplate
        .Body("Fighter", HeroLooks.Fighter)
        .With("Arena fighter", SkinParts);

    private static readonly CharactersList Characters = new([new(Fighter, Vector3.Zero)]);

    public static SceneObject Place(World world, GetRandomSpawn spawn, Vector3 at, float yaw)
    {
        var player = world.Instantiate(PlayerTemplate.Player, at, Mathq.Euler(0, yaw, 0));
        player.Get<PlayerController>()!._charactersList = Characters;
        player.Get<PlayerHealth>()!._isMultiplayer = true;
        PlayerWeapons.Equip(player, arena: true);
        player.Add(new FactionManager { selectedFactionIndex = Side });
        player.Add(new ObjectContext { Installers = [new HeroGameplayInstaller()] });
        player.Add(new HeroGameplayView { _id = -1, _spawn = spawn });
        player.Add(new FighterLinks());
        var camera = player.Children.First(c => c.Tag == "FPVCam");
        camera.Add(new LoadingLift());
        return player;
    }

    /// <summary>The vest and helmet the skin dresses, straight under the body so the fighter's view finds them.</summary>
    private static void SkinParts(SceneObject body)
    {
        var world = body.World;
        var vest = world.CreateObject(HeroGameplayView.BodyName, body);
        vest.Layer = SceneLayers.IgnoreCamera;
        vest.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Vest")
                    .Box(new(0, 1.28f, 0), new(0.66f, 0.5f, 0.42f), HeroLooks.StockCoat)
                    .Box(new(0, 1.3f, 0.215f), new(0.3f, 0.2f, 0.02f), HeroLooks.StockGear)
                    .Build(),
            }
        );
        var helmet = world.CreateObject(HeroGameplayView.HeadName, body);
        helmet.Layer = SceneLayers.IgnoreCamera;
        helmet.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Crest")
                    .Box(new(0, 1.98f, 0), new(0.1f, 0.1f, 0.44f), HeroLooks.StockGear)
                    .Build(),
            }
        );
    }
}

using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Scenes;
using Quarvel.Content.Scenes.Boot;
using Quarvel.Content.Sounds;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Installers.Services;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Content;

/// <summary>Everything the executable needs of the content: the scenes it can load and the app's installers.</summary>
public static class GameContent
{
    /// <summary>Adds every scene; <paramref name="version"/> is the build's, shown on the loading screen.</summary>
    public static void AddScenes(SceneLibrary scenes, string version = "")
    {
        foreach (var place in GameScenes.All)
            scenes.Add(place.Definition);
        ShellScenes.AddTo(scenes, version);
    }

    /// <summary>The scene the app starts in.</summary>
    public static string BootScene => ShellScenes.First;

    public static IEnumerable<Installer> AppInstallers() =>
        [
            .. ShellScenes.AppInstallers(),
            new OutsideServicesInstaller(GameSounds.OutsideServices()),
            new PowerUpInstaller([.. PickupTemplates.PowerUps, .. HeroPowers.All]),
        ];

    /// <summary>
    /// Lets start-up run to the menu as usual, then goes to <paramref name="scene"/> as the menu would: what
    /// `--scene` asks for. A campaign level becomes the current level first, so it plays in its own weather.
    /// </summary>
    public static async Task EnterAfterStartUp(World world, string scene)
    {
        world.Scenes.Get(scene);
        await world.WaitUntil(() => GameDefault.GameStatus == 1 && !world.IsLoadingScene);
        if (
            world.AppContext is { } app
            && app.TryResolve<ILevelDataAccess>(out var levels)
            && app.TryResolve<ITitleDataAccess>(out var title)
            && title.GetLevelOrder().ToList().IndexOf(scene) is >= 0 and var index
        )
            levels.SetCurrentLevel(index);
        // An arena's fighters are the heroes the lobby generates on the way in.
        if (
            LobbyController.MultiplayerLevels.Contains(scene)
            && world.AppContext is { } context
            && context.TryResolve(
                typeof(IMultiplayerDataAccess),
                InjectionReferences.Multiplayer,
                out var found
            )
            && found is IMultiplayerDataAccess arena
        )
            await arena.GenerateRandomHeroes();
        await world.LoadScene(scene);
    }
}

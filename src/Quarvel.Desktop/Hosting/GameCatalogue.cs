using Quarvel.Content;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop.Hosting;

/// <summary>The scenes the executable can boot into and the app's installers, as the content lists them.</summary>
internal static class GameCatalogue
{
    /// <summary>The scene the window opens on.</summary>
    public static string BootScene(SceneLibrary scenes) =>
        scenes.Contains(GameContent.BootScene) ? GameContent.BootScene : scenes.Names.First();

    public static void AddScenes(SceneLibrary scenes)
    {
        GameContent.Version = GameHost.Version;
        GameContent.AddScenes(scenes);
        // A library with nothing in it still opens on a plain yard, so the window can always be tried.
        if (!scenes.Names.Any())
            scenes.Add(new PlaceholderScene());
    }

    public static IEnumerable<Installer> AppInstallers() => GameContent.AppInstallers();
}

using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop.Hosting;

/// <summary>The scenes the executable can boot into and the app's installers.</summary>
internal static class GameCatalogue
{
    /// <summary>The scene the window opens on.</summary>
    public static string BootScene(SceneLibrary scenes) =>
        scenes.Contains(PlaceholderScene.SceneName)
            ? PlaceholderScene.SceneName
            : scenes.Names.First();

    public static void AddScenes(SceneLibrary scenes)
    {
        // Until the content lists scenes of its own, the window opens on a plain yard.
        if (!scenes.Names.Any())
            scenes.Add(new PlaceholderScene());
    }

    public static IEnumerable<Installer> AppInstallers() => [];
}

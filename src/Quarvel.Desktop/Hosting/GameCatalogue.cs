using Quarvel.Content;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop.Hosting;

/// <summary>The scenes the executable can boot into and the app's installers, as the content lists them.</summary>
internal static class GameCatalogue
{
    /// <summary>The scene the window opens on.</summary>
    public static string BootScene => GameContent.BootScene;

    public static void AddScenes(SceneLibrary scenes) =>
        GameContent.AddScenes(scenes, GameHost.Version);

    public static IEnumerable<Installer> AppInstallers() => GameContent.AppInstallers();
}

using Quarvel.Content.Scenes.Boot;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Sounds;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Installers.Services;

namespace Quarvel.Content;

/// <summary>Everything the executable needs of the content: the scenes it can load and the app's installers.</summary>
public static class GameContent
{
    /// <summary>The build's version, shown on the loading screen.</summary>
    public static string Version { get; set; } = "";

    public static void AddScenes(SceneLibrary scenes)
    {
        scenes.Add(new RangeScene());
        ShellScenes.AddTo(scenes, Version);
    }

    /// <summary>The scene the app starts in.</summary>
    public static string BootScene => ShellScenes.First;

    public static IEnumerable<Installer> AppInstallers() =>
        [
            .. ShellScenes.AppInstallers(),
            new OutsideServicesInstaller(GameSounds.OutsideServices()),
        ];
}

using Quarvel.Content.Scenes.Range;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content;

/// <summary>Everything the executable needs of the content: the scenes it can load and the app's installers.</summary>
public static class GameContent
{
    public static void AddScenes(SceneLibrary scenes)
    {
        scenes.Add(new RangeScene());
    }

    /// <summary>The scene the app starts in.</summary>
    public static string BootScene => RangeScene.SceneName;

    public static IEnumerable<Installer> AppInstallers() => [];
}

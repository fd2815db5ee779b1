using Quarvel.Content.Screens.Boot;
using Quarvel.Content.Screens.Popups;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>
/// The first scene: it holds the screens of the whole run (splash, loading screens, settings and the small
/// popups), which stay when the menu replaces it. Start-up itself runs in the app context.
/// </summary>
public sealed class BootScene(string version) : SceneDefinition
{
    public const string SceneName = "Boot";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var world = scene.World;
        foreach (
            var screen in new[]
            {
                BootScreens.Splash(world),
                BootScreens.Loading(world, version),
                BootScreens.LevelLoading(world),
                SettingsScreen.Build(world),
                PopupScreens.Privacy(world),
                PopupScreens.NoLives(world),
                PopupScreens.NoInternet(world),
                PopupScreens.ExitLevel(world),
            }
        )
            screen.KeepAcrossScenes();
    }
}

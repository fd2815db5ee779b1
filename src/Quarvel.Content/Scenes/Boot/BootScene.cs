using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Boot;
using Quarvel.Content.Screens.Popups;
using Quarvel.Engine.Scenes;
using Quarvel.Platform.Preferences;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>
/// The first scene: it chooses the language, and holds the screens of the whole run (splash, loading screens, settings and the small
/// popups), which stay when the menu replaces it. Start-up itself runs in the app context.
/// </summary>
public sealed class BootScene(string version) : SceneDefinition
{
    public const string SceneName = "Boot";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var world = scene.World;
        Locale.Choose(
            world.AppContext is { } app && app.TryResolve<IPreferences>(out var preferences)
                ? preferences
                : null
        );
        SceneObject[] screens =
        [
            BootScreens.Splash(world),
            BootScreens.Loading(world, version),
            BootScreens.LevelLoading(world),
            SettingsScreen.Build(world, version),
            PopupScreens.Privacy(world),
            PopupScreens.NoLives(world),
            PopupScreens.NoInternet(world),
            PopupScreens.SaveTrouble(world),
            PopupScreens.ExitLevel(world),
        ];
        scene.Object("Keeper").Add(new KeepAcrossScenes { Roots = screens });
    }

    /// <summary>Keeps the run's screens once they are built, so the next scene does not take them away.</summary>
    private sealed class KeepAcrossScenes : Script
    {
        public required SceneObject[] Roots;

        protected override void OnStart()
        {
            foreach (var root in Roots)
                root.KeepAcrossScenes();
        }
    }
}

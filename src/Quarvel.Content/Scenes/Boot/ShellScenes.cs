using Quarvel.Content.Data;
using Quarvel.Content.Scenes.LevelSelector;
using Quarvel.Content.Scenes.Lobby;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Content.Scenes.Match;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>How the game starts: its shell scenes, the scene it opens on, and the app's installers.</summary>
public static class ShellScenes
{
    public const string First = BootScene.SceneName;

    /// <summary>
    /// Adds the boot scene, the main menu (also with its other two stores) and the level selector, and a plain
    /// range if no level is there.
    /// </summary>
    public static void AddTo(SceneLibrary scenes, string version)
    {
        scenes.Add(new BootScene(version));
        scenes.Add(new MainMenuScene());
        scenes.Add(new MainMenuScene(MainMenuScene.Store.Classic));
        scenes.Add(new MainMenuScene(MainMenuScene.Store.Carousel));
        scenes.Add(new LevelSelectorScene());
        scenes.Add(new LobbyScene());
        foreach (var match in MatchScene.All)
            scenes.Add(match);
        if (!scenes.Contains(BootData.StandInLevel))
            scenes.Add(new StandInRange());
    }

    public static IEnumerable<Installer> AppInstallers() =>
        [
            new AppInstaller(
                new GameSetup(BootData.Backend(), BootData.Levels())
                {
                    Modifiers = GameData.Modifiers,
                    Icons = GameData.Icons,
                    Achievements = GoalData.Achievements(),
                    DailyMissions = GoalData.DailyMissions(),
                    Arena = new ArenaSetup(
                        GameData.Heroes,
                        GameData.FastUpgrades(),
                        GameData.Names()
                    ),
                }
            ),
        ];
}

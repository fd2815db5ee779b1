using System.Numerics;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Installers.Store;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.MainMenu;

/// <summary>The main menu in front of the hero.</summary>
public sealed class MainMenuScene : SceneDefinition
{
    public override string Name => GameDefault.UIScene;

    public override void Build(SceneBuilder scene)
    {
        scene.Install(new WeaponStoreInstaller(StoreTiles.Column, StoreTiles.Slot));
        scene.Install(new DailyRewardInstaller());
        scene.Install(new MainMenuInstaller());
        MenuBackdrop.Build(scene, new Vector3(0, 0, 0));
        MenuScreens.Build(scene.World);
        WeaponStoreScreens.Column(scene.World);
        DailyRewardScreen.Row(scene.World);
        SceneSound.Music(scene, GameMusic.MainMenu);
    }
}

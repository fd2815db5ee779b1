using System.Numerics;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.MainMenu;

/// <summary>The main menu in front of the hero.</summary>
public sealed class MainMenuScene : SceneDefinition
{
    public override string Name => GameDefault.UIScene;

    public override void Build(SceneBuilder scene)
    {
        scene.Install(new MainMenuInstaller());
        MenuBackdrop.Build(scene, new Vector3(0, 0, 0));
        MenuScreens.Build(scene.World);
        SceneSound.Music(scene, GameMusic.MainMenu);
    }
}

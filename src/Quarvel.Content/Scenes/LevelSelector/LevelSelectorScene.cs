using System.Numerics;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Content.Screens.LevelSelector;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.InterfacesAdapters.Footer;

namespace Quarvel.Content.Scenes.LevelSelector;

/// <summary>The campaign's worlds and levels, over the same live scene as the menu.</summary>
public sealed class LevelSelectorScene : SceneDefinition
{
    public override string Name => FooterController.LevelSelectorScene;

    public override void Build(SceneBuilder scene)
    {
        scene.Install(new LevelSelect());
        MenuBackdrop.Build(scene, new Vector3(0, 0, 0), cameraDistance: 7f);
        LevelSelectorScreen.Build(scene.World);
    }
}

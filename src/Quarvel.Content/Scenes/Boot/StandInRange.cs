using System.Numerics;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>A quiet yard that stands in for a level while no level scene is installed.</summary>
internal sealed class StandInRange : SceneDefinition
{
    public override string Name => BootData.StandInLevel;

    public override void Build(SceneBuilder scene)
    {
        MenuBackdrop.Build(scene, new Vector3(0, 0, 0), cameraDistance: 9f);
        LevelPopups.Build(scene.World);
    }
}

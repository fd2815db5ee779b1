using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Triggers;

/// <summary>A component of an animated mission object that drives the cut-in cameras itself while it plays.</summary>
public interface ITriggerHandler
{
    bool ActivateTrigger { get; set; }

    void SetTriggerData(
        VirtualCamera[] virtualCamera,
        MissionGameObject? missionGameObject,
        bool activate,
        Transform origin
    );
}

using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Missions;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>Keeps the quest lines' progress each time the player walks past, so a restart begins from here.</summary>
public sealed class PassCheckpoint : Script
{
    private MissionHandler? _missions;

    protected override void OnStart() => _missions = World.Objects.Find<MissionHandler>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player" && _missions.IsAlive())
            _ = _missions!.SaveProgress();
    }
}

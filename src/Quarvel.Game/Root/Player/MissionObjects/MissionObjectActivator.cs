using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>Activates one mission game object shortly after it is switched on itself, then switches itself off.</summary>
public sealed class MissionObjectActivator : Script
{
    private const double DelaySeconds = 0.1;

    private MissionObjectsManager? _missionObjectsManager;
    public int ObjectToActivateID;

    protected override void OnStart() => Run(Fire());

    protected override void OnEnable()
    {
        if (_missionObjectsManager is not null)
            Run(Fire());
    }

    private IEnumerable<Wait> Fire()
    {
        _missionObjectsManager = World.Objects.Find<MissionObjectsManager>();
        yield return Wait.Seconds(DelaySeconds);
        _missionObjectsManager?.ActivateObject(ObjectToActivateID);
        Object.SetActive(false);
    }
}

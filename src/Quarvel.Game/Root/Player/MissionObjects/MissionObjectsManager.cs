using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Finds the level's mission game objects by id, and switches them when the quest line says so.</summary>
public sealed class MissionObjectsManager : Script
{
    public enum ActivationType
    {
        Show = 0,
        Animation = 1,
        Trigger = 2,
    }

    private LevelManager? _levelManager;
    public List<MissionGameObject> missionObjects = [];
    private bool _listening;

    protected override void OnStart()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        missionObjects = World.Objects.FindAll<MissionGameObject>();
        Listen(true);
    }

    protected override void OnEnable()
    {
        if (_levelManager is not null)
            Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        if (_levelManager is not { isUsingMissionManager: true } hub || on == _listening)
            return;
        _listening = on;
        if (on)
        {
            hub.activateObjectByIDEvent += ActivateObject;
            hub.deactivateObjectByIDEvent += DeactivateObject;
        }
        else
        {
            hub.activateObjectByIDEvent -= ActivateObject;
            hub.deactivateObjectByIDEvent -= DeactivateObject;
        }
    }

    public MissionGameObject? GetObject(int objectId) =>
        missionObjects.Find(o => o.IsAlive() && o.objectInfo.id == objectId);

    public void ActivateObject(int objectId) => GetObject(objectId)?.ActivateObject();

    public void DeactivateObject(int objectId) => GetObject(objectId)?.DeactivateObject();
}

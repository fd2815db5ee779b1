/*
 * Routes switch requests that carry an id to the matching mission object. Hear ties the two
 * switching methods to the level hub's events and unties them again, while the lookup works on the
 * list gathered in OnStart, so objects created later are not in it.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Finds the level's mission game objects by id, and switches them when the quest line says so.</summary>
public sealed class MissionObjectsManager : QuestLineListener
{
    public enum ActivationType
    {
        Show = 0,
        Animation = 1,
        Trigger = 2,
    }

    public List<MissionGameObject> missionObjects = [];

    protected override void OnStart()
    {
        base.OnStart();
        missionObjects = World.Objects.FindAll<MissionGameObject>();
    }

    protected override void Hear(LevelManager hub, bool on)
    {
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

    /// <summary>
    /// The first live match wins if an id is repeated; with no match the null makes both switches
    /// do nothing.
    /// </summary>
    public MissionGameObject? GetObject(int objectId) =>
        missionObjects.Find(o => o.IsAlive() && o.objectInfo.id == objectId);

    public void ActivateObject(int objectId) => GetObject(objectId)?.ActivateObject();

    public void DeactivateObject(int objectId) => GetObject(objectId)?.DeactivateObject();
}

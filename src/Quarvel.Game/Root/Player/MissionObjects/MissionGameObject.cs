/*
 * Switches a mission object on or off, either by toggling child objects directly or by passing the
 * request to an IMissionObjectHandler on the same object. OnCreate and Begin apply the starting
 * visibility from objectInfo. Begin can then wait for the saved quest position and activate the
 * object if its mission is already behind the player. ActivateObject and DeactivateObject both go
 * through Switch, where objectInfo.type decides the route.
 */
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Missions;

namespace Quarvel.Root.Player;

/// <summary>
/// A scene object that the quest line switches on and off: it shows or hides its children, or hands the work
/// to the effect handler beside it.
/// </summary>
public sealed class MissionGameObject : Script
{
    public enum TriggerType
    {
        Bullet = 0,
        Meelee = 1,
        Throwable = 2,
    }

    public CameraSystem? _cameraBrain;
    public CinematicEventsManager? _cinematicEventsManager;
    public ObjectInfo objectInfo;
    public SceneObject? _object;
    public IMissionObjectHandler? missionObjectHandler;
    /// <summary>
    /// True switches the whole child list, which Begin fills; false switches only the first child,
    /// picked in OnCreate.
    /// </summary>
    public bool setChildrens;
    public readonly List<Transform> children = [];

    /// <summary>Take the activated state at the start when the restored quest line lies beyond <see cref="mission"/>.</summary>
    public bool activateIfMissionPreviuslyCompleted;
    public int mission;
    private MissionHandler? _missionHandler;

    protected override void OnCreate()
    {
        if (setChildrens)
            return;
        _object = Transform.Children.Count > 0 ? Transform.Children[0].Object : null;
        _object?.SetActive(objectInfo.isActive);
    }

    protected override void OnStart() => _ = Begin();

    private async Task Begin()
    {
        _cameraBrain = World.Cameras;
        _cinematicEventsManager = World.Objects.Find<CinematicEventsManager>();
        _missionHandler = World.Objects.Find<MissionHandler>();
        missionObjectHandler ??= Get<IMissionObjectHandler>();
        if (setChildrens)
        {
            children.Clear();
            children.AddRange(Transform.Children);
            foreach (var child in children)
                child.Object.SetActive(objectInfo.isActive);
        }
        if (!activateIfMissionPreviuslyCompleted || _missionHandler is not { } handler)
            return;
        try
        {
            // The comparison below needs the restored saveID, so it waits until the handler
            // reports it as checked.
            await WaitUntil(() => handler.checkSaveID);
        }
        catch (OperationCanceledException)
        {
            // OnStart discards this task, so a cancelled wait ends quietly here.
            return;
        }
        World.Log.Info($"Console check: {handler.saveID} > Mission: {mission}?");
        // Strictly earlier missions count as completed: with saveID 5, mission 4 activates and
        // mission 5 does not.
        if (mission >= handler.saveID)
            return;
        // Must come before ActivateObject, so that the catch-up activation plays without its
        // cut-in.
        missionObjectHandler?.SetCinematicFlag(false);
        ActivateObject();
    }

    public void ActivateObject() => Switch(true);

    public void DeactivateObject() => Switch(false);

    private void Switch(bool on)
    {
        switch (objectInfo.type)
        {
            case MissionObjectsManager.ActivationType.Show when setChildrens:
                // The list was taken at the start, so a child destroyed since then has to be
                // skipped.
                foreach (var child in children)
                    if (child.Object.IsAlive())
                        child.Object.SetActive(on);
                break;
            case MissionObjectsManager.ActivationType.Show:
                if (_object.IsAlive())
                    _object!.SetActive(on);
                break;
            default:
                missionObjectHandler ??= Get<IMissionObjectHandler>();
                if (missionObjectHandler is not { } handler)
                {
                    World.Log.Warning($"{Name} has no mission object handler");
                    return;
                }
                if (on && objectInfo.type == MissionObjectsManager.ActivationType.Animation)
                    World.Log.Info($"{Name}  Mission Object Handler {handler}");
                // Set before TriggerActions, which chooses between the two effects by this flag.
                if (!on)
                    handler.DeactivateFlag = true;
                handler.TriggerActions();
                break;
        }
    }
}

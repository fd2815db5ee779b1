using Quarvel.Content.Scenes.Quarry;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;
using Quarvel.Shared;
using static Quarvel.Root.Player.MissionObjectsManager;

namespace Quarvel.Content.Tests.Levels;

/// <summary>
/// Plays a level's switches forward as its quest line runs, without running the level: which pieces show and which
/// doors stand open after each step, counting what the switched pieces do in turn (a wreck that takes the place of a
/// barricade, a fuse that switches a piece when its parent shows, a button or a rock heap that fires its link once
/// the player has used it).
/// </summary>
internal sealed class LevelSwitches
{
    private readonly Dictionary<SceneObject, bool> _shown = [];
    private readonly HashSet<SceneObject> _open = [];
    private readonly HashSet<MissionGameObject> _deactivated = [];
    private readonly HashSet<MissionObjectActivator> _fired = [];
    private readonly List<MissionGameObject> _listed;
    private readonly List<MissionObjectActivator> _fuses;
    private readonly List<DoorMissionDispatcher> _doors;
    private readonly List<MissionTriggerHandler> _handlers;
    private readonly List<DungeonButton> _buttons;
    private HashSet<int> _switchedOn = [];

    public LevelSwitches(World world)
    {
        _doors = world.Objects.FindAll<DoorMissionDispatcher>(includeInactive: true);
        _open.UnionWith(_doors.Where(d => d.currentStatus).Select(d => d.Object));
        _handlers = world.Objects.FindAll<MissionTriggerHandler>(includeInactive: true);
        _buttons = world.Objects.FindAll<DungeonButton>(includeInactive: true);
        _fuses = world.Objects.FindAll<MissionObjectActivator>(includeInactive: true);
        // The level's objects manager lists only the pieces that showed when the level began.
        _listed = world.Objects.FindAll<MissionGameObject>();
        Barriers =
        [
            .. _doors
                .Select(d => d.Object)
                .Concat(
                    world
                        .Objects.FindAll<MissionGameObject>(includeInactive: true)
                        .Select(m => m.Object)
                )
                .Select(owner => (Owner: owner, Solid: Solid(owner)))
                .Where(b => b.Solid is not null)
                .DistinctBy(b => b.Solid)
                .Select(b => new Barrier(b.Owner, b.Solid!)),
        ];
    }

    /// <summary>A door, bars or a barricade: the piece named for it and the solid box that blocks the way.</summary>
    public sealed record Barrier(SceneObject Owner, BoxCollider Solid)
    {
        public string Name => Owner.Name;
    }

    public IReadOnlyList<Barrier> Barriers { get; }

    /// <summary>Whether <paramref name="barrier"/> stands in the way now: it shows, and as a door it is shut.</summary>
    public bool Stands(Barrier barrier) =>
        Shows(barrier.Solid.Object) && !_open.Contains(barrier.Owner);

    /// <summary>
    /// Plays one action of the quest line and returns the ids of the mission objects it switched on, directly or
    /// through what it set off.
    /// </summary>
    public IReadOnlySet<int> Apply(ActionOnMissions action, bool onComplete)
    {
        _switchedOn = [];
        switch (action.MissionID)
        {
            case MissionIDs.Open or MissionIDs.Close:
                foreach (var door in _doors.Where(d => d.doorID == action.ID))
                    if (action.MissionID == MissionIDs.Open)
                        _open.Add(door.Object);
                    else
                        _open.Remove(door.Object);
                break;
            case MissionIDs.ActivateObject or MissionIDs.DeactivateObject:
                if (_listed.FirstOrDefault(o => o.objectInfo.id == action.ID) is { } piece)
                    Switch(piece, action.MissionID == MissionIDs.ActivateObject);
                break;
            // A button pressed or a heap set off gives its key and then fires its link.
            case MissionIDs.Collect when !onComplete:
                foreach (
                    var used in _handlers.Where(h =>
                        h is MissionObjectButtonTrigger or MissionObjectInteractablesSwarmTrigger
                        && h.useExtraTrigger
                        && h.missionGameObject is not null
                        && h.Get<MissionGameObject>()?.objectInfo.id == action.ID
                    )
                )
                    Switch(used.missionGameObject!, !used.deactivateTrigger);
                // A floor button gives its key and then asks for the door of its group.
                foreach (
                    var button in _buttons.Where(b => LevelLint.DungeonButtonKey(b) == action.ID)
                )
                {
                    var group = (int)
                        button
                            .Object.Get<ObjectMissionDispatcher>()!
                            .spawnObjectData.spawnPointGroup;
                    _open.UnionWith(_doors.Where(d => d.doorID == group).Select(d => d.Object));
                }
                break;
        }
        return _switchedOn;
    }

    private void Switch(MissionGameObject piece, bool on)
    {
        if (on)
            _switchedOn.Add(piece.objectInfo.id);
        if (piece.objectInfo.type == ActivationType.Show)
        {
            var switched = piece.setChildrens
                ? piece.Transform.Children.Select(c => c.Object)
                : piece.Transform.Children.Take(1).Select(c => c.Object);
            foreach (var child in switched.ToList())
                Show(child, on);
            return;
        }
        if (!on)
            _deactivated.Add(piece);
        // Once switched off, a handler plays its switching-off effect whenever it is switched again.
        var activating = on && !_deactivated.Contains(piece);
        switch (piece.Get<IMissionObjectHandler>())
        {
            // The quarry's bars go up once the player is on the near side, as a player on the way to the winch is.
            case GateBarredBehindPlayer gate:
                Show(gate.Planks, activating);
                break;
            case MissionObjectHideUnhideTrigger swap when activating:
                Show(swap.startObject, false);
                Show(swap.hiddenObject, true);
                break;
            case MissionObjectDoorAnimationTrigger:
                if (activating)
                    _open.Add(piece.Object);
                else
                    _open.Remove(piece.Object);
                break;
        }
    }

    private void Show(SceneObject? piece, bool on)
    {
        if (piece is null)
            return;
        _shown[piece] = on;
        // A fuse fires once, as it first shows, and then switches itself off.
        foreach (var fuse in _fuses.Where(f => !_fired.Contains(f) && Shows(f.Object)).ToList())
        {
            _fired.Add(fuse);
            _shown[fuse.Object] = false;
            if (_listed.FirstOrDefault(o => o.objectInfo.id == fuse.ObjectToActivateID) is { } lit)
                Switch(lit, true);
        }
    }

    private bool Shows(SceneObject piece)
    {
        for (var at = piece; at is not null; at = at.Transform.Parent?.Object)
            if (!(_shown.TryGetValue(at, out var shown) ? shown : at.ActiveSelf))
                return false;
        return true;
    }

    /// <summary>The solid box of a door or of bars, on the object or beneath it.</summary>
    public static BoxCollider? Solid(SceneObject barrier) =>
        barrier
            .GetAllInChildren<BoxCollider>()
            .FirstOrDefault(c =>
                !c.IsTrigger && c.Size.X * c.Size.Z > 0 && MathF.Max(c.Size.X, c.Size.Z) >= 2f
            );
}

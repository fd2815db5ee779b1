/*
 * Gathers a level's faults as lines of text. Check builds a lint over a loaded world, the
 * constructor takes the spawn entries and points from the scene, and Run flattens the quest lines
 * into one ordered list of steps. The checks read that list and add to _problems. Run must fill
 * _switchedOn before the collect and door checks, which look up what a step switches on. Animators
 * comes last because it puts copies of the spawn templates into the world, which the other scene
 * searches would find, and destroys them at its end.
 */
using System.Numerics;
using System.Reflection;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Message;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Tests.Levels;

/// <summary>
/// Reads a loaded level and names what would make it unwinnable or broken: steps that cannot spawn or count what
/// they ask for, doors without keys, goals the guide lacks or cannot reach, and names that point at nothing.
/// </summary>
internal sealed class LevelLint
{
    /// <summary>How long the spawner keeps a point busy after placing something on it.</summary>
    private const double PointBusySeconds = 5;

    /// <summary>How far a guide goal may stand from what its announcement is about.</summary>
    private const float GoalReach = 22f;

    private readonly World _world;
    private readonly List<string> _problems = [];
    /// <summary>
    /// Null in a level without a mission handler. Lines is then empty, SendsSpawns is false, and
    /// Reachable takes the level as one won by felling the enemies that stand in it.
    /// </summary>
    private readonly MissionHandler? _handler;
    /// <summary>
    /// Spawn requests in the spawner's order, followed by those of enemies placed in the scene when
    /// the spawner reads them too. The order matters, as a step takes the first entries that fit.
    /// </summary>
    private readonly List<SpawnObjectData> _entries;
    private readonly List<SpawnPoint> _points;

    /// <summary>The mission objects each step switches on, itself or through what it sets off.</summary>
    private readonly Dictionary<Step, IReadOnlySet<int>> _switchedOn = new(
        ReferenceEqualityComparer.Instance
    );

    private LevelLint(World world)
    {
        _world = world;
        _handler = world.Objects.Find<MissionHandler>(includeInactive: true);
        var spawner = world.Objects.Find<SpawnManager>(includeInactive: true);
        // The spread makes a list of its own, so the AddRange below leaves the spawner's data as
        // it was. Without a spawner, or with no data on it, the list starts empty.
        _entries = [.. spawner?.spawnObjectsData ?? []];
        if (spawner is { spawnFromSceneObjects: true })
            _entries.AddRange(
                world
                    .Objects.FindAll<EnemyMissionDispatcher>(includeInactive: true)
                    .Select(d => d.spawnObjectData)
            );
        _points = world.Objects.FindAll<SpawnPoint>(includeInactive: true);
    }

    /// <summary>
    /// An empty result means that no check found anything. The order of the lines is the order of
    /// the checks in Run.
    /// </summary>
    public static IReadOnlyList<string> Check(World world)
    {
        var lint = new LevelLint(world);
        lint.Run();
        return lint._problems;
    }

    /// <summary>
    /// The quest lines kept in the level itself. With no handler, or with _useInLevelData off, this
    /// is empty, so a talker that starts a line is reported as pointing at one that is not there.
    /// </summary>
    private IReadOnlyList<MissionObject> Lines =>
        _handler is { _useInLevelData: true } handler ? handler._missionObjects : [];

    /// <summary>
    /// Whether steps make the spawner place things, or else count on what already stands in the
    /// scene. A missing handler matches neither pattern and gives false.
    /// </summary>
    private bool SendsSpawns =>
        _handler is { _allowKillSpawnOnMultiMission: true } or { _useInLevelData: false };

    private void Run()
    {
        // Reachable and Edges return without a word when there is no player, so this is where the
        // lack gets reported.
        if (_world.Objects.WithTag("Player") is null)
            Problem("no object is tagged Player");
        // Steps is lazy and reports problems while it runs. Walking it a second time would report
        // them twice and make new Step objects, which _switchedOn, keyed by reference, would not
        // find.
        var steps = Steps().ToList();
        var switches = new LevelSwitches(_world);
        // One LevelSwitches is fed the steps in quest order, and what each Apply returns is kept
        // for the step it came from. Feeding them in another order could credit a switch to the
        // wrong step.
        foreach (var step in steps)
            _switchedOn[step] = switches.Apply(step.Action, step.OnComplete);
        KillSteps(steps);
        Barriers(steps);
        CollectSteps(steps);
        Doors(steps);
        Resets();
        Guide(steps);
        Reachable();
        Edges();
        Texts(steps);
        Sounds();
        Animators();
    }

    private void Problem(string text) => _problems.Add(text);

    // ---- the quest line as it will run ----

    /// <summary>Each step of each line in order, the first line first and the others as they are started.</summary>
    private IEnumerable<Step> Steps()
    {
        var order = new List<int>();
        if (Lines.Count > 0)
            order.Add(0);
        for (var i = 0; i < order.Count; i++)
        {
            var line = Lines[order[i]];
            var missions = line.GetMissions();
            for (var m = 0; m < missions.Count; m++)
            {
                foreach (var action in missions[m].Actions)
                {
                    yield return new Step(order[i], m, action, false);
                    if (
                        action.MissionID == MissionIDs.ActivateMission
                        && !order.Contains(action.ID)
                    )
                        order.Add(action.ID);
                }
                foreach (var action in missions[m].OnCompleteActions)
                    yield return new Step(order[i], m, action, true);
            }
        }
        // Lines that a character's dialogue starts.
        foreach (var talker in _world.Objects.FindAll<MessageActivator>(includeInactive: true))
            if (talker.actvateMission && !order.Contains(talker._messageID))
            {
                // This comes before the line is indexed below, so a wrong number from a talker
                // becomes a problem instead of an exception.
                if (talker._messageID < 0 || talker._messageID >= Lines.Count)
                {
                    Problem(
                        $"{talker.Object.Name} starts quest line {talker._messageID}, which there is not"
                    );
                    continue;
                }
                // The loop over order has ended by now, so this add serves the Contains test
                // alone: a second talker with the same number does not yield the line's steps
                // again.
                order.Add(talker._messageID);
                foreach (var (m, mission) in Lines[talker._messageID].GetMissions().Index())
                foreach (var action in mission.Actions)
                    yield return new Step(talker._messageID, m, action, false);
            }
    }

    /// <summary>
    /// One action at its place in the quest line. As a record it compares by value, which is what
    /// the TakeWhile calls use to stop at a step, whereas _switchedOn is keyed by the object
    /// itself.
    /// </summary>
    private sealed record Step(int Line, int Mission, ActionOnMissions Action, bool OnComplete)
    {
        public override string ToString() =>
            $"line {Line} mission {Mission} {(OnComplete ? "completion" : "step")} {Action.MissionID} {Action.ID}";
    }

    /// <summary>
    /// Leaves out completion actions: a Kill or Collect in that list is not something the player
    /// has to work through.
    /// </summary>
    private static bool IsStep(Step s, MissionIDs kind) =>
        !s.OnComplete && s.Action.MissionID == kind;

    // ---- kill steps ----

    private void KillSteps(List<Step> steps)
    {
        // Entries not yet claimed by a step that asks by kind. With three entries of one kind and
        // two steps wanting two each, the first step takes two and the second is reported with "2
        // enemies asked, 1 spawn entries".
        var left = new List<SpawnObjectData>(_entries);
        foreach (var step in steps.Where(s => IsStep(s, MissionIDs.Kill)))
        {
            var a = step.Action;
            // Nothing is spawned for the step here, so enemies already placed must cover the
            // amount. Counts lets a step of "any" take every kind, unlike the exact match used for
            // spawn entries below.
            if (!SendsSpawns)
            {
                var placed = _world
                    .Objects.FindAll<EnemyMissionDispatcher>(includeInactive: true)
                    .Count(d => Counts(a.EnemyID, d.spawnObjectData.enemyType));
                if (placed < a.Amount)
                    Problem($"{step}: {a.Amount} kills asked, {placed} enemies stand in the scene");
                continue;
            }
            List<SpawnObjectData> chosen;
            if (a.SendAsID)
            {
                // When sent as an id, the action's ID is a spawn point group. The enemy kind is
                // not compared, and the entries are read from the full list without being claimed.
                chosen = _entries
                    .Where(e =>
                        (int)e.spawnPointGroup == a.ID && e.spawnPointType == SpawnPointType.Enemy
                    )
                    .Take(a.Amount)
                    .ToList();
            }
            else
            {
                // The spawner matches the kind exactly: an entry of "any" serves only a step of "any".
                chosen = left.Where(e =>
                        e.spawnPointType == SpawnPointType.Enemy && e.enemyType == a.EnemyID
                    )
                    .Take(a.Amount)
                    .ToList();
                // The ToList above has to finish first: chosen is filtered from left, and removing
                // from left while the filter still ran would throw.
                foreach (var e in chosen)
                    left.Remove(e);
            }
            // Take caps the list at the amount, so a shorter list means too few entries. The later
            // tests are skipped, as they would judge an incomplete request.
            if (chosen.Count < a.Amount)
            {
                Problem($"{step}: {a.Amount} enemies asked, {chosen.Count} spawn entries");
                continue;
            }
            if (chosen.Any(e => e.prefab is null && e.sceneObject is null))
                Problem($"{step}: an entry has nothing to spawn");
            // The whole amount is treated as one request, because a point stays busy after use.
            // Three enemies of one group need three points there of type Enemy or Generic; two
            // points fail.
            if (
                !FreePoints(
                    chosen.Select(e => (e.spawnPointGroup, SpawnPointType.Enemy)),
                    generic: true
                )
            )
                Problem(
                    $"{step}: the spawn points are too few, as each stays busy {PointBusySeconds} s"
                );
        }
    }

    /// <summary>
    /// Enemies walk the navigation mesh and pass through doors and bars: a kill step's enemy that can reach a shut
    /// door or standing bars can end up where the player cannot follow, and the step never ends.
    /// </summary>
    private void Barriers(List<Step> steps)
    {
        var path = new NavPath();
        // A new instance, since the one in Run has already been fed the whole quest line. Here
        // Stands has to answer for the moment of the step at hand.
        var switches = new LevelSwitches(_world);
        foreach (var step in steps)
        {
            var a = step.Action;
            // Applied before the skip below, because steps of other kinds also open and shut
            // barriers. Moving it after the skip would leave later kill steps with stale barriers.
            switches.Apply(a, step.OnComplete);
            if (!IsStep(step, MissionIDs.Kill) || !SendsSpawns)
                continue;
            // Where the step's enemies may appear: the points of its group except those for keys,
            // or every point when it asks by kind. This does not work out which points would be
            // chosen, so one that leads to a barrier is enough for a problem.
            var starts = _points
                .Where(p =>
                    !a.SendAsID
                    || (int)p.spawnPointGroup == a.ID && p.spawnPointType != SpawnPointType.Key
                )
                .Select(p => p.Transform.Position)
                .ToList();
            foreach (var barrier in switches.Barriers.Where(switches.Stands))
            {
                // The solid's centre is in its object's own space, so it goes through LocalToWorld
                // first. Its height is then replaced by the owner's, as a centre part way up a
                // door could be too far from the mesh on the floor.
                var at = Vector3.Transform(
                    barrier.Solid.Center,
                    barrier.Solid.Object.Transform.LocalToWorld
                );
                at.Y = barrier.Owner.Transform.Position.Y;
                // A barrier with no mesh close to it cannot be walked through and is left out. So
                // is one whose nearest mesh is on another level: owner at height 0 and mesh at 1.4
                // differ by more than 1.
                if (
                    !_world.Navigation.NearestPoint(at, 0.6f, out var under)
                    || MathF.Abs(under.Position.Y - at.Y) > 1f
                )
                    continue;
                // The status is tested besides the return value, so that a path which stops short
                // of the barrier does not count as reaching it.
                if (
                    starts.Any(from =>
                        _world.Navigation.CalculatePath(from, under.Position, path)
                        && path.Status == NavPathStatus.Complete
                    )
                )
                    Problem($"{step}: its enemies can walk through {barrier.Name}, which is shut");
            }
        }
    }

    /// <summary>
    /// Takes steps from Run's own list; a Step made elsewhere, even with equal values, throws here
    /// because the lookup goes by reference.
    /// </summary>
    private bool SwitchesOn(Step step, int id) => _switchedOn[step].Contains(id);

    private static bool Counts(EnemyIDs wanted, EnemyIDs killed) =>
        wanted == EnemyIDs.Any || wanted == killed;

    /// <summary>Whether each placement finds a point of its own, every point serving once within one request.</summary>
    private bool FreePoints(
        IEnumerable<(SpawnPointGroup Group, SpawnPointType Type)> placements,
        bool generic
    )
    {
        // Takes the first fitting point for each placement without going back. That is enough
        // while a request holds a single type, as both callers' do. With mixed types, points
        // Generic then Enemy and placements Enemy then Key, the enemy would take the Generic point
        // and leave none for the key. An empty request succeeds.
        var used = new HashSet<SpawnPoint>();
        foreach (var (group, type) in placements)
        {
            var point = _points.FirstOrDefault(p =>
                !used.Contains(p)
                && p.spawnPointGroup == group
                && (
                    p.spawnPointType == type
                    || (
                        generic
                        && type != SpawnPointType.Generic
                        && p.spawnPointType == SpawnPointType.Generic
                    )
                    || p.spawnPointType == SpawnPointType.Generic
                )
            );
            if (point is null)
                return false;
            used.Add(point);
        }
        return true;
    }

    // ---- collect steps ----

    private void CollectSteps(List<Step> steps)
    {
        var collects = steps.Where(s => IsStep(s, MissionIDs.Collect)).ToList();
        // Grouped by id, so an id shared by three steps gives one problem that names the count,
        // not three.
        foreach (var twice in collects.GroupBy(s => s.Action.ID).Where(g => g.Count() > 1))
            Problem($"collect id {twice.Key} is used by {twice.Count()} steps");
        foreach (var step in collects)
        {
            var a = step.Action;
            // An entry has to carry the step's id twice, as group and as collectible, and its
            // point type must have the same number as the step's object. Those are two enums
            // compared by value, so renumbering either one changes what matches here.
            var entries = _entries
                .Where(e =>
                    (int)e.spawnPointGroup == a.ID
                    && (int)e.spawnPointType == (int)a.ObjectID
                    && e.collectibleID == a.ID
                    && e.prefab is not null
                )
                .Take(a.Amount)
                .ToList();
            var spawned =
                SendsSpawns
                && entries.Count >= a.Amount
                && FreePoints(
                    entries.Select(e => (e.spawnPointGroup, e.spawnPointType)),
                    generic: true
                );
            // Either way of getting the objects will do. TakeWhile passes on the steps ahead of
            // this one, since a switch thrown later cannot arm a source in time.
            if (spawned || LateKey(a.ID, a.Amount, steps.TakeWhile(s => s != step)))
                continue;
            Problem(
                $"{step}: neither {a.Amount} spawnable {a.ObjectID} of group and id {a.ID} nor a key {a.ID} that appears once the step begins"
            );
        }
    }

    /// <summary>
    /// Keys of <paramref name="id"/> that the player can be given only after the level has begun: from a source
    /// hidden at the start, or from a button or a rock heap that gives nothing until a step before this one arms it.
    /// </summary>
    private bool LateKey(int id, int amount, IEnumerable<Step> before)
    {
        // Looks for one earlier step that switches this id on. With id 4, amount 1 and a visible
        // button for 4, the button counts if such a step exists; if not, the sum below is 0 and
        // the collect step is reported.
        var armed = before.Any(s => SwitchesOn(s, id));
        var sources = KeySources(id)
            .Where(s =>
                !s.ActiveInHierarchy || (armed && s.Get<MissionTriggerHandler>() is not null)
            )
            .ToList();
        return sources.Count + BossKeys(id) >= amount;
    }

    // A key a boss's fall hands over: a key dispatcher of the id, and a boss whose death is heard.
    private int BossKeys(int id) =>
        _world
            .Objects.FindAll<AIHealth>(includeInactive: true)
            .Any(h => h.OnDeath.ListenerCount > 0)
            ? _world
                .Objects.FindAll<ObjectMissionDispatcher>(includeInactive: true)
                .Count(d =>
                    d.spawnObjectData.spawnPointType == SpawnManager.SpawnPointType.Key
                    && d.spawnObjectData.collectibleID == id
                    && d.Get<PickableItem>() is null
                )
            : 0;

    /// <summary>
    /// Objects that can hand over key id, whether active or not; callers sort out by
    /// ActiveInHierarchy and trigger component when the key can be had. An object that matches in
    /// two of the loops is yielded twice.
    /// </summary>
    private IEnumerable<SceneObject> KeySources(int id)
    {
        foreach (var talker in _world.Objects.FindAll<MessageActivator>(includeInactive: true))
            if (!talker.actvateMission && talker._messageID == id)
                yield return talker.Object;
        foreach (
            var trigger in _world.Objects.FindAll<MissionTriggerHandler>(includeInactive: true)
        )
            if (
                trigger is MissionObjectButtonTrigger or MissionObjectInteractablesSwarmTrigger
                && trigger.Object.Get<MissionGameObject>()?.objectInfo.id == id
            )
                yield return trigger.Object;
        // A button that gives no key yields null, which equals no id.
        foreach (var button in _world.Objects.FindAll<DungeonButton>(includeInactive: true))
            if (DungeonButtonKey(button) == id)
                yield return button.Object;
    }

    /// <summary>The key a floor button gives when stepped on, if it gives one.</summary>
    public static int? DungeonButtonKey(DungeonButton button) =>
        button.useDoorDispatcher
        && button.Object.Get<ObjectMissionDispatcher>()?.spawnObjectData
            is { spawnPointType: SpawnPointType.Key } data
            ? data.collectibleID
            : null;

    // ---- doors ----

    private void Doors(List<Step> steps)
    {
        var doors = _world.Objects.FindAll<DoorMissionDispatcher>(includeInactive: true);
        foreach (
            var step in steps.Where(s => s.Action.MissionID is MissionIDs.Open or MissionIDs.Close)
        )
        {
            var id = step.Action.ID;
            // All is true for an empty list, so a level without doors is reported here too.
            if (doors.All(d => d.doorID != id))
                Problem($"{step}: there is no door {id}");
            // A door worked on completion has to exist but needs no key, so the key checks are for
            // steps.
            if (step.OnComplete)
                continue;
            var keyed =
                KeySources(id).Any()
                || _entries.Any(e =>
                    e.spawnPointType == SpawnPointType.Key && e.collectibleID == id
                )
                || steps.Any(s =>
                    s.Action is { MissionID: MissionIDs.Give, GiveRewardID: GiveRewardIDs.Key } g
                    && g.ID == id
                );
            // The two problems exclude each other: asking when a key comes too early makes sense
            // once some key exists.
            if (!keyed)
                Problem($"{step}: no key {id} can be had for the door");
            else if (EarlyKey(step, steps) is { } early)
                Problem(
                    $"{step}: key {id} can be had {early}, so walking into the door before then uses it up"
                );
        }
    }

    /// <summary>
    /// Where a key for the door of <paramref name="door"/> can be held while a step that waits on the player still
    /// stands before the door's own (collecting the key aside): a door takes its key whatever step is current, and an
    /// opening step shuts its door again when it begins, so the key would be gone when the step needs it.
    /// </summary>
    private string? EarlyKey(Step door, List<Step> steps)
    {
        var id = door.Action.ID;
        var before = steps.TakeWhile(s => s != door).ToList();
        // Whether a step after index from, and before the door, holds the player up; -1 looks at
        // them all. For door 3, the order Collect 3, Kill gives true after index 0 and is
        // reported, while Kill, Collect 3 leaves nothing after index 1.
        bool WaitsAfter(int from) =>
            before
                .Skip(from + 1)
                .Any(s =>
                    !s.OnComplete
                    && s.Action.MissionID
                        is MissionIDs.Kill
                            or MissionIDs.Collect
                            or MissionIDs.Open
                            or MissionIDs.Close
                    // Collecting the key itself ends when the key is taken.
                    && !(s.Action.MissionID == MissionIDs.Collect && s.Action.ID == id)
                );

        // Sources with a trigger handler are left out because they give nothing until armed; the
        // loop below catches those through SwitchesOn.
        var atStart = KeySources(id)
            .Where(s => s.ActiveInHierarchy && s.Get<MissionTriggerHandler>() is null)
            .Select(s => s.Name)
            .FirstOrDefault();
        if (atStart is not null && WaitsAfter(-1))
            return $"from {atStart} at the start";
        // Completion actions count as givers too, through a reward or a switch, although
        // WaitsAfter does not treat them as waiting. The first giver followed by a waiting step is
        // the one named.
        foreach (var (i, s) in before.Index())
        {
            var gives =
                s.Action is { MissionID: MissionIDs.Give, GiveRewardID: GiveRewardIDs.Key }
                    && s.Action.ID == id
                || IsStep(s, MissionIDs.Collect) && s.Action.ID == id
                || SwitchesOn(s, id);
            if (gives && WaitsAfter(i))
                return $"from {s} on";
        }
        return null;
    }

    // ---- resets ----

    private void Resets()
    {
        foreach (var (l, line) in Lines.Index())
        foreach (var (m, mission) in line.GetMissions().Index())
        {
            if (mission.Actions.Any(a => a.MissionID == MissionIDs.ResetMission))
                Problem($"line {l} mission {m}: a reset is a step; it does nothing there");
            if (m > 0 && mission.OnCompleteActions.Any(a => a.MissionID == MissionIDs.ResetMission))
                Problem($"line {l} mission {m}: a reset is only for a line's first mission");
            // From here on, just a first mission whose completion resets is looked at; the two
            // tests above have already reported resets in other places.
            if (
                m != 0
                || mission.OnCompleteActions.All(a => a.MissionID != MissionIDs.ResetMission)
            )
                continue;
            // The reset forgets the keys: none got in this mission may be needed after it.
            var before = mission
                .Actions.Where(a =>
                    a.MissionID == MissionIDs.Collect
                    || a is { MissionID: MissionIDs.Give, GiveRewardID: GiveRewardIDs.Key }
                )
                .Select(a => a.ID)
                .ToHashSet();
            foreach (var later in line.GetMissions().Skip(1).SelectMany(x => x.Actions))
                if (
                    later.MissionID is MissionIDs.Open or MissionIDs.Close
                    && before.Contains(later.ID)
                )
                    Problem($"line {l}: door {later.ID} needs a key from before the reset");
        }
    }

    // ---- the goal guide ----

    private void Guide(List<Step> steps)
    {
        // Announcements and guide targets are paired by index alone. One announcement more or
        // fewer shifts all that follow, so a single missing target can show up as several that
        // stand far from their goal.
        var events = Announcements(steps).ToList();
        var guide = _world.Objects.Find<MissionGoalVisualFeedback>(includeInactive: true);
        var goals = guide?.target ?? [];
        if (events.Count > 0 && guide is null)
        {
            Problem("the quest line announces goals but no guide shows them");
            return;
        }
        for (var i = 0; i < events.Count; i++)
        {
            var (what, near) = events[i];
            if (i >= goals.Length)
            {
                Problem($"goal {i} ({what}) has no guide target");
                continue;
            }
            var goal = goals[i].Position;
            // The nearest of the places counts: at 30 and 20 from the goal, 20 is within
            // GoalReach. With no places there is nothing to measure, and Min would throw on an
            // empty list, so the count is tested first.
            if (near.Count > 0 && near.Min(p => Vector3.Distance(p, goal)) > GoalReach)
                Problem($"guide target {i} ({goals[i].Object.Name}) stands far from {what}");
        }
    }

    /// <summary>What the hub announces to the guide, in order, with where each is about.</summary>
    private IEnumerable<(string What, List<Vector3> Near)> Announcements(List<Step> steps)
    {
        var doors = _world.Objects.FindAll<DoorMissionDispatcher>(includeInactive: true);
        List<Vector3> Door(int id) =>
            [.. doors.Where(d => d.doorID == id).Select(d => d.Transform.Position)];
        List<Vector3> Group(int group) =>
            [
                .. _points
                    .Where(p => (int)p.spawnPointGroup == group)
                    .Select(p => p.Transform.Position),
            ];
        // The points of every group that has an entry of exactly this kind. Groups can repeat,
        // which does no harm as the caller takes a minimum.
        List<Vector3> Kind(EnemyIDs kind) =>
            [
                .. _entries
                    .Where(e => e.enemyType == kind && e.spawnPointType == SpawnPointType.Enemy)
                    .SelectMany(e => Group((int)e.spawnPointGroup)),
            ];
        List<Vector3> Switched(int id) =>
            [
                .. _world
                    .Objects.FindAll<MissionGameObject>(includeInactive: true)
                    .Where(o => o.objectInfo.id == id)
                    .Select(o => o.Transform.Position),
            ];
        foreach (var step in steps)
        {
            var a = step.Action;
            // The number and order of the yields are what counts here, since Guide matches them to
            // targets by index. In a case that joins two kinds, the when clause holds for both.
            switch (a.MissionID)
            {
                case MissionIDs.Kill when !step.OnComplete && SendsSpawns:
                    yield return (
                        $"the spawn of {step}",
                        a.SendAsID ? Group(a.ID) : Kind(a.EnemyID)
                    );
                    break;
                case MissionIDs.Collect when !step.OnComplete && SendsSpawns:
                    yield return ($"the objects of {step}", Group(a.ID));
                    break;
                // A door step uses up two guide targets in a row, both near the door, while a door
                // worked on completion uses one. If door step 2 comes after three announcements,
                // it takes targets 3 and 4.
                case MissionIDs.Open or MissionIDs.Close:
                    yield return ($"door {a.ID} of {step}", Door(a.ID));
                    if (!step.OnComplete)
                        yield return ($"door {a.ID} acting for {step}", Door(a.ID));
                    break;
                case MissionIDs.ActivateObject or MissionIDs.DeactivateObject when !step.OnComplete:
                    yield return ($"object {a.ID} of {step}", Switched(a.ID));
                    break;
            }
        }
    }

    // ---- reachability ----

    private void Reachable()
    {
        if (_world.Objects.WithTag("Player") is not { } player)
            return;
        var start = player.Transform.Position;
        var path = new NavPath();
        // In a level won by felling every enemy, each one standing in it must be reachable too.
        var standing = _handler is null
            ? _world
                .Objects.FindAll<EnemyType>(includeInactive: true)
                .Select(e => (Name: e.Object.Name, e.Transform.Position))
            : [];
        var places = _points
            .Select(p => (Name: p.Object.Name, p.Transform.Position))
            .Concat(standing)
            .Concat(
                (
                    _world.Objects.Find<MissionGoalVisualFeedback>(includeInactive: true)?.target
                    ?? []
                ).Select(t => (Name: t.Object.Name, t.Position))
            );
        foreach (var (name, at) in places)
        {
            // A place counts as on the mesh if mesh is found near it and no more than 1 above or
            // below. Otherwise there is no point to route to, so the path test is skipped.
            if (
                !_world.Navigation.NearestPoint(at, 1.5f, out var hit)
                || MathF.Abs(hit.Position.Y - at.Y) > 1f
            )
            {
                Problem($"{name} at {at} is off the navigation mesh");
                continue;
            }
            // The mesh runs through doors, as told at Barriers, so a place behind a shut door
            // counts as reached. Having the key to it is checked in Doors.
            if (
                !_world.Navigation.CalculatePath(start, hit.Position, path)
                || path.Status != NavPathStatus.Complete
            )
                Problem($"{name} at {at} cannot be reached from the start");
        }
    }

    /// <summary>
    /// The falls are found lazily, so taking three also ends the search there and spares looking
    /// down the remaining columns of the level.
    /// </summary>
    private void Edges()
    {
        if (_world.Objects.WithTag("Player") is not { } player)
            return;
        // One line for each way off is enough to find it; the rest of its border says the same.
        foreach (var fall in LevelEdges.Check(_world, player.Transform.Position).Take(3))
            Problem(fall);
    }

    // ---- names ----

    private void Texts(List<Step> steps)
    {
        if (_handler is null)
            return;
        // Tables set on the handler come first; those registered in the scene's context are asked
        // for when it has none.
        var tables = _handler._textTables;
        if (tables is null && _world.Scene.Context?.TryResolve(out MissionTextTables bound) == true)
            tables = bound;
        var table = tables?.Find(_handler._tableLocalizeName);
        if (table is null)
        {
            // A missing table matters once there are steps to show text for; a level without any
            // passes.
            if (steps.Count > 0)
                Problem($"the text table {_handler._tableLocalizeName} is not there");
            return;
        }
        // The end of a line says "Mission Completed: you get " and its first mission's reward.
        foreach (var (l, line) in Lines.Index())
            if (
                line.GetMissions() is [{ Reward: var reward }, ..]
                && string.IsNullOrWhiteSpace(reward)
            )
                Problem($"line {l} names no reward for its end to show");
        // Blank names, descriptions and custom texts are dropped, as they look nothing up.
        // Distinct below makes a key used by several missions give one problem.
        var keys = Lines
            .SelectMany(l => l.GetMissions())
            .SelectMany(m =>
                new[] { m.Name, m.Description }.Concat(m.Actions.Select(a => a.CustomText))
            )
            .Where(k => !string.IsNullOrWhiteSpace(k));
        foreach (var key in keys.Distinct())
            if (!table.ContainsKey(key!))
                Problem($"text key {key} is not in table {_handler._tableLocalizeName}");
    }

    /// <summary>What the player, the pickups, the HUD and the hub play by name while a level runs.</summary>
    private static readonly string[] PlayedInLevels =
    [
        GameDefault.PickupItem,
        GameDefault.CubePickup,
        GameDefault.BlockCrumble,
        GameDefault.PlayerDamage,
        GameDefault.PlayerDead,
        GameDefault.FootStepA,
        GameDefault.FootStepB,
        GameDefault.PlayerJump,
        GameDefault.HeadShot,
        GameDefault.CoinsSound,
        GameDefault.MissionComplete,
        MissionVisualFeedback.CompletedSound,
    ];

    private void Sounds()
    {
        var catalogue = Content.Sounds.GameSounds.Catalogue();
        foreach (var name in PlayedInLevels)
            if (!catalogue.Effects.ContainsKey(name))
                Problem($"there is no sound {name}");
        foreach (var music in _world.Objects.FindAll<Quarvel.App.SceneMusic>(includeInactive: true))
            if (!catalogue.Music.ContainsKey(music._name))
                Problem($"there is no music {music._name}");
    }

    private void Animators()
    {
        foreach (var door in _world.Objects.FindAll<DoorMissionDispatcher>(includeInactive: true))
            Needs(
                door.Object.Get<Animator>(),
                door.Object.Name,
                ["Open", "Close"],
                ["Idle", "Open", "Close"]
            );
        // Just the parameters are asked for here; the empty list skips the test of states.
        foreach (var talker in _world.Objects.FindAll<MessageActivator>(includeInactive: true))
            Needs(
                talker.AnimatorChar,
                talker._npcName,
                ["Talk1", "Talk3", "idk", "NoMore", "Exited"],
                []
            );
        // Templates are not in the scene, so copies are made for the Animator search below to
        // find. OfType drops entries without a prefab. ToList is needed: a lazy query would place
        // new copies in each later loop, and the ones destroyed at the end would not be the ones
        // checked.
        var copies = _entries
            .Select(e => e.prefab)
            .OfType<Template>()
            .Distinct()
            .Select(t => _world.Instantiate(t, new Vector3(0, -500, 0), Quaternion.Identity))
            .ToList();
        foreach (var copy in copies)
            if (copy.Get<EnemyMissionDispatcher>() is not null && copy.Tag != "Enemy")
                Problem($"the enemy {copy.Name} is not tagged Enemy");
        foreach (var animator in _world.Objects.FindAll<Animator>(includeInactive: true))
        {
            if (animator.Controller is not { } controller)
                continue;
            // Method names of the components on the animator's own object, not on its children.
            // Non-public methods are included, but reflection does not return private ones
            // declared in a base class. Names alone are compared, not parameters.
            var receivers = animator
                .Object.GetAll<Component>()
                .SelectMany(c =>
                    c.GetType()
                        .GetMethods(
                            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                        )
                )
                .Select(m => m.Name)
                .ToHashSet();
            // Clips set directly as a state's motion are read; OfType passes over states with no
            // motion or another kind of it.
            var events = controller
                .Layers.SelectMany(l => l.States)
                .Select(s => s.Motion)
                .OfType<Clip>()
                .SelectMany(c => c.Events)
                .Select(e => e.Function)
                .Distinct();
            foreach (var function in events)
                if (!receivers.Contains(function))
                    Problem($"clip event {function} on {animator.Object.Name} has no receiver");
        }
        // Takes the copies out again, so the world is not left with extra enemies for whoever uses
        // it next.
        foreach (var copy in copies)
            copy.Destroy();
    }

    private void Needs(Animator? animator, string owner, string[] parameters, string[] states)
    {
        // Covers both a missing animator and one without a controller. It returns at once, so the
        // owner gets one problem instead of one for each name.
        if (animator?.Controller is not { } controller)
        {
            Problem($"{owner} has no animator");
            return;
        }
        foreach (var p in parameters)
            if (controller.Parameters.All(x => x.Name != p))
                Problem($"{owner}'s animator has no parameter {p}");
        // States are looked for in the first layer, so one that exists in another layer still
        // counts as missing.
        foreach (var s in states)
            if (controller.Layers[0].Find(s) is null)
                Problem($"{owner}'s animator has no state {s}");
    }
}

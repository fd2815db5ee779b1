using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Shared;

namespace Quarvel.Root.Missions;

/// <summary>
/// Which waiting steps a piece of progress moves on: a kill, a collected object, a door the player acts on. Each
/// step that has what it waited for completes through the handler.
/// </summary>
internal sealed class MissionProgress(
    MissionHandler handler,
    QuestLines lines,
    MissionKeys keys,
    Action<string> log
)
{
    public void Kill(EnemyIDs enemyID)
    {
        log("Trying to kill enemy");
        if (handler._useInLevelData)
        {
            foreach (var p in lines.Live())
            {
                if (
                    lines.Step(p) is not { MissionID: MissionIDs.Kill } step
                    || !Matches(step.EnemyID, enemyID)
                )
                    continue;
                if (lines.CountKill(p) < step.Amount)
                    continue;
                lines.ResetKills(p);
                handler.CompleteActionStep(p);
            }
            return;
        }
        if (
            lines.CurrentKind != MissionIDs.Kill
            || !Matches(lines.CurrentEnemy, enemyID)
            || lines.Step(-1) is not { } current
        )
            return;
        lines.Killed++;
        if (lines.Killed < current.Amount)
            return;
        handler.CompleteActionStep(-1);
        lines.Killed = 0;
    }

    private static bool Matches(EnemyIDs wanted, EnemyIDs killed) =>
        wanted == EnemyIDs.Any || wanted == killed;

    /// <summary>Object <paramref name="id"/> collected: its count is the level's, whichever step asks for it.</summary>
    public void Collect(int id)
    {
        keys.Track(id);
        if (handler._useInLevelData)
        {
            foreach (var p in lines.Live())
            {
                if (lines.Step(p) is not { MissionID: MissionIDs.Collect } step || step.ID != id)
                    continue;
                if (keys.Count(id) >= step.Amount)
                    handler.CompleteActionStep(p);
            }
            return;
        }
        if (
            lines.CurrentKind != MissionIDs.Collect
            || lines.Step(-1) is not { } current
            || current.ID != id
        )
            return;
        if (keys.Count(id) >= current.Amount)
            handler.CompleteActionStep(-1);
    }

    /// <summary>
    /// The player tries door <paramref name="id"/>: with a key it acts, and every step that waits for that door
    /// completes; without one it is refused.
    /// </summary>
    public void TryDoor(int id, MissionIDs kind)
    {
        var open = kind == MissionIDs.Open;
        if (!keys.Use(id))
        {
            if (open)
                handler.Signals.Dispatch(new ActionDeniedOpenDoor(id));
            else
                handler.Signals.Dispatch(new ActionDeniedCloseDoor(id));
            return;
        }
        handler.Signals.Dispatch(
            open ? ActionExecution.OpenDoor(id) : ActionExecution.CloseDoor(id)
        );
        if (handler._useInLevelData)
        {
            foreach (var p in lines.Live())
                if (lines.Step(p) is { } step && step.MissionID == kind && step.ID == id)
                    handler.CompleteActionStep(p);
            return;
        }
        if (lines.CurrentKind == kind && lines.Step(-1) is { } current && current.ID == id)
            handler.CompleteActionStep(-1);
    }
}

/*
 * Starts the step a quest line has reached and publishes its mission's texts as signals through
 * the handler. Begin reads the step from QuestLines, notes it in fields shared with the handler,
 * then branches on its kind. Kill, Collect, Open and Close steps leave the line where it is; the
 * give, activate, deactivate and weather kinds act first and then call the handler's
 * CompleteActionStep. A negative position means the handler's own single line.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Missions;

/// <summary>
/// What each kind of step does as it begins: a waiting step announces itself and asks the level for its enemies,
/// objects or door; any other acts and passes on to the next step within the same call.
/// </summary>
internal sealed class MissionSteps(
    MissionHandler handler,
    QuestLines lines,
    MissionTexts texts,
    MissionRewards rewards
)
{
    /// <summary>Announces line <paramref name="p"/>'s current mission.</summary>
    public void SendMissionData(int p)
    {
        // A line past its last mission has no current one, so nothing is announced.
        if (lines.Mission(p) is not { } mission)
            return;
        // A key the table lacks is shown as it stands; with no table loaded, both texts become the
        // fixed not-found text.
        handler.Signals.Dispatch(
            new MissionData(texts.Lookup(mission.Name), texts.Lookup(mission.Description))
        );
    }

    /// <summary>Begins line <paramref name="p"/>'s current step; one that waits for nothing completes at once.</summary>
    public void Begin(int p)
    {
        if (lines.Step(p) is not { } step)
            return;
        if (p >= 0)
        {
            // The handler's single step field follows whichever line began a step last, so with
            // several lines it is no record of each line's place.
            handler._currentMissionStep = lines.StepIndexes[p];
            handler.Log(
                Helpers.Green(
                    $"Missions : {lines.MissionIndex(p)} Active step {lines.StepIndex(p)} {step.MissionID}"
                )
            );
        }
        // Other kinds leave CurrentKind as it was.
        if (
            step.MissionID
            is MissionIDs.Kill
                or MissionIDs.Collect
                or MissionIDs.Give
                or MissionIDs.Open
                or MissionIDs.Close
        )
            lines.CurrentKind = step.MissionID;
        // Only in-level data without the extra permission holds spawns back: false/false sends,
        // true/false does not, true/true sends. The step's text goes out either way.
        var sendsSpawns = !handler._useInLevelData || handler._allowKillSpawnOnMultiMission;
        switch (step.MissionID)
        {
            case MissionIDs.Kill:
                // Kills counted for an earlier step must not count toward this one.
                lines.Killed = 0;
                lines.CurrentEnemy = step.EnemyID;
                handler.Signals.Dispatch(new MissionStep(texts.StepName(step)));
                if (!sendsSpawns)
                    break;
                if (step.SendAsID)
                    handler.Signals.Dispatch(new SpawnObjectByID(step.ID, step.Amount));
                else
                    handler.Signals.Dispatch(new SpawnByEnemyType(step.EnemyID, step.Amount));
                break;
            case MissionIDs.Collect:
                handler.Signals.Dispatch(new MissionStep(texts.StepName(step)));
                if (sendsSpawns)
                    handler.Signals.Dispatch(
                        new ActivateObjectByID(step.ObjectID, step.ID, step.Amount)
                    );
                break;
            case MissionIDs.Give:
                rewards.Give(step);
                // Reached only if Give returns; an unknown reward kind throws there and the step
                // stays uncompleted.
                handler.CompleteActionStep(p);
                break;
            case MissionIDs.Open:
                handler.Signals.Dispatch(new MissionStep(texts.StepName(step)));
                // The door is put in the state opposite to the one the step asks for.
                handler.Signals.Dispatch(ActionExecution.CloseDoor(step.ID));
                break;
            case MissionIDs.Close:
                handler.Signals.Dispatch(new MissionStep(texts.StepName(step)));
                handler.Signals.Dispatch(ActionExecution.OpenDoor(step.ID));
                break;
            case MissionIDs.ActivateMission:
                handler.ActivateMission(step.ID, true);
                handler.CompleteActionStep(p);
                break;
            case MissionIDs.ActivateObject:
                handler.Signals.Dispatch(new ActivateObjectDirectly(step.ID));
                handler.CompleteActionStep(p);
                break;
            case MissionIDs.DeactivateObject:
                handler.Signals.Dispatch(new DeActivateObjectDirectly(step.ID));
                handler.CompleteActionStep(p);
                break;
            case MissionIDs.ChangeWeather:
                handler.Signals.Dispatch(new ChangeWeather(step.Weather));
                handler.CompleteActionStep(p);
                break;
            case MissionIDs.ResetMission:
                break;
        }
    }
}

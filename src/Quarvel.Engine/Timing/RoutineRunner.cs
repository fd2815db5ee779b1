/*
 * Keeps the started routines in one list and steps them from the frame and physics passes, both
 * going through StepOne, which stops a routine that throws and reports it. Ended routines stay
 * listed, and counted, until RunFrame sweeps them out.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Timing;

/// <summary>Runs every routine once a frame, after the frame calls; those waiting on physics run after each step.</summary>
public sealed class RoutineRunner(World world)
{
    private readonly List<Routine> _running = [];

    public int Count => _running.Count;

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Routine Start(IEnumerable<Wait> body, Script? owner = null)
    {
        var routine = new Routine(body, owner);
        // An owner that is created but inactive gets back an already stopped routine whose body
        // never ran; one not yet created may still start routines.
        if (owner is not null && !owner.IsActiveAndEnabled && owner.Created)
        {
            routine.Stop();
            return routine;
        }
        _running.Add(routine);
        StepOne(routine, physicsStep: false);
        return routine;
    }

    public void StopAll(Script owner)
    {
        // Stopping leaves the list itself alone, so a routine may call this while a pass is
        // walking it.
        foreach (var routine in _running)
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void RunFrame()
    {
        // Indexed because a stepped routine may start others, which append to the list and would
        // break a foreach.
        for (var i = 0; i < _running.Count; i++)
            StepOne(_running[i], physicsStep: false);
        _running.RemoveAll(routine => !routine.IsRunning);
    }

    internal void RunPhysicsStep()
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].WaitsForPhysics)
                StepOne(_running[i], physicsStep: true);
    }

    private void StepOne(Routine routine, bool physicsStep)
    {
        try
        {
            routine.Step(world.Time, physicsStep);
        }
        catch (Exception exception)
        {
            routine.Stop();
            if (routine.Owner is Component component)
                world.ReportScriptError(component, "routine", exception);
            else
                world.Log.Error("A routine failed", exception);
        }
    }
}

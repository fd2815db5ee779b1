namespace Quarvel.Engine.Input.Interactions;

/// <summary>Performs on a release within <c>duration</c> seconds of the press; a longer press is cancelled.</summary>
internal sealed class TapInteraction(float? duration) : Interaction
{
    protected override void Process(in InteractionInput input, InteractionEvents events)
    {
        if (Phase == ActionPhase.Waiting)
        {
            if (input.Pressed)
                Start(input, events);
            return;
        }
        if (input.Time - StartTime > (duration ?? input.Settings.TapTime) + 1e-6)
            Cancel(events);
        else if (input.Released)
            Perform(events, stay: false);
    }
}

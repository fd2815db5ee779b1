namespace Quarvel.Engine.Input.Interactions;

/// <summary>Starts on the press, performs once held for <c>duration</c> seconds, is cancelled on the release.</summary>
internal sealed class HoldInteraction(float? duration) : Interaction
{
    protected override void Process(in InteractionInput input, InteractionEvents events)
    {
        if (Phase == ActionPhase.Waiting)
        {
            if (input.Pressed)
                Start(input, events);
            else
                return;
        }
        if (input.Released)
        {
            Cancel(events);
            return;
        }
        if (
            Phase == ActionPhase.Started
            && input.Time - StartTime >= (duration ?? input.Settings.HoldTime) - 1e-6
        )
            Perform(events, stay: true);
    }
}

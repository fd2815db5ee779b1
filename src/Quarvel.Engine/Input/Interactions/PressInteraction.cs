namespace Quarvel.Engine.Input.Interactions;

internal enum PressBehaviour
{
    /// <summary>Starts and performs on the press; cancelled on the release.</summary>
    Press = 0,

    /// <summary>Starts on the press and performs on the release.</summary>
    Release = 1,

    /// <summary>Starts and performs on the press, performs again on the release and then ends cancelled.</summary>
    PressAndRelease = 2,
}

internal sealed class PressInteraction(PressBehaviour behaviour) : Interaction
{
    protected override void Process(in InteractionInput input, InteractionEvents events)
    {
        if (Phase == ActionPhase.Waiting)
        {
            if (!input.Pressed)
                return;
            Start(input, events);
            if (behaviour == PressBehaviour.Press)
                Perform(events, stay: true);
            else if (behaviour == PressBehaviour.PressAndRelease)
                PerformStayStarted(events);
            return;
        }
        if (!input.Released)
            return;
        if (behaviour == PressBehaviour.Press)
            Cancel(events);
        else if (behaviour == PressBehaviour.Release)
            Perform(events, stay: false);
        else
        {
            PerformStayStarted(events);
            Cancel(events);
        }
    }
}

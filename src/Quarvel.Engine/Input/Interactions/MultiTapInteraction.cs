/*
 * Counts short taps within one started pattern, from the first press until it performs or is
 * cancelled. Process alternates between two states, control held and gap between taps, each timed
 * from its own timestamp. Ending either way goes through Reset, so the next pattern counts from
 * zero.
 */
namespace Quarvel.Engine.Input.Interactions;

/// <summary>
/// Performs after <c>tapCount</c> taps, each no longer than <c>tapTime</c>, with gaps no longer than
/// <c>tapDelay</c>. A press held too long, or a gap too long, cancels.
/// </summary>
internal sealed class MultiTapInteraction(int tapCount, float? tapTime, float? tapDelay)
    : Interaction
{
    private int _taps;
    private bool _down;
    private double _pressedAt;
    private double _releasedAt;

    protected override void Process(in InteractionInput input, InteractionEvents events)
    {
        if (Phase == ActionPhase.Waiting)
        {
            if (!input.Pressed)
                return;
            Start(input, events);
            _down = true;
            _pressedAt = input.Time;
            return;
        }
        if (_down)
        {
            // Checked before the release, so a release that comes too late cancels instead of
            // counting as a tap.
            if (input.Time - _pressedAt > (tapTime ?? input.Settings.TapTime) + 1e-6)
            {
                Cancel(events);
                return;
            }
            if (!input.Released)
                return;
            _down = false;
            _releasedAt = input.Time;
            // A tapCount of zero or less acts as one tap.
            if (++_taps >= Math.Max(1, tapCount))
                Perform(events, stay: false);
            return;
        }
        if (input.Pressed)
        {
            _down = true;
            _pressedAt = input.Time;
        }
        else if (input.Time - _releasedAt > (tapDelay ?? input.Settings.MultiTapDelay) + 1e-6)
            Cancel(events);
    }

    public override void Reset()
    {
        base.Reset();
        _taps = 0;
        _down = false;
    }
}

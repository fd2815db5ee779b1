using System.Globalization;
using Quarvel.Engine.Timing;
using Quarvel.Root.Message;

namespace Quarvel.Root.Player;

/// <summary>
/// The HUD's clock: it counts the level's seconds up (or, once asked, down to 0) on game time, so it stands
/// still while the game is paused or a character talks, and copies each second to the level hub.
/// </summary>
internal sealed class HudClock(InGameHUDManager hud)
{
    private Routine? _ticking;
    private MessageManager? _dialogue;
    private int _step;

    /// <summary>Minutes and seconds, each at least two digits: 00:00, 01:05, 100:00.</summary>
    public static string Text(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>Ticks once a second of game time: up with a positive step, down to 0 with a negative one.</summary>
    public void Start(int step)
    {
        _step = step;
        _ticking?.Stop();
        _ticking = hud.StartRoutine(Ticks(step));
    }

    /// <summary>
    /// Goes on counting after the HUD was hidden (a boss's grab hides it): hiding it stopped the ticking, but the
    /// level's time went on. A countdown that reached 0 stays there.
    /// </summary>
    public void Resume()
    {
        if (_step == 0 || _ticking is { IsRunning: true })
            return;
        if (_step < 0 && hud.remainingSeconds == 0)
            return;
        _ticking = hud.StartRoutine(Ticks(_step));
    }

    public void Show()
    {
        if (hud.levelTimer is { } timer)
            timer.Text = Text(hud.remainingSeconds);
    }

    private bool Talking() =>
        (_dialogue ??= hud.World.Objects.Find<MessageManager>())?.inDialogue == true;

    private IEnumerable<Wait> Ticks(int step)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // The clock is the player's: a second spent hearing a character out is not one spent playing.
            if (Talking())
                continue;
            if (step > 0)
            {
                hud.UpdateCountUp();
                continue;
            }
            hud.remainingSeconds = Math.Max(0, hud.remainingSeconds - 1);
            if (hud._levelManager is { } hub)
                hub.timeLeft = hud.remainingSeconds;
            Show();
            if (hud.remainingSeconds == 0)
                yield break;
        }
    }
}

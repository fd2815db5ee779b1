using System.Globalization;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Ads;

namespace Quarvel.View.UI.Ads;

/// <summary>
/// What both save-me popups share: shown, they count down from fifteen seconds of real time, which runs while the
/// game is paused, and at zero they leave the level as Close does.
/// </summary>
public abstract class SaveMeCountdown : View
{
    public const float Seconds = 15f;
    public const string TimerFormat =
        "This message will self-destruct in<color=red> {0:00:00} seconds</color>";

    public required Label Text;

    private float _timer = Seconds;
    private Routine? _countdown;

    protected SaveMeViewModel? ViewModel { get; private set; }

    /// <summary>What the label says, for <paramref name="value"/> seconds left: 15 reads 00:15.</summary>
    public static string TimerText(float value) =>
        string.Format(CultureInfo.InvariantCulture, TimerFormat, value);

    public void SetTimerText(float value) => Text.Text = TimerText(value);

    public void SetVisible(bool visible)
    {
        Object.SetActive(visible);
        StopCountdown();
        if (!visible)
            return;
        _timer = Seconds;
        SetTimerText(_timer);
        _countdown = Run(Countdown());
    }

    protected void UseModel(SaveMeViewModel viewModel) => ViewModel = viewModel;

    protected void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    protected void Press(SaveMeController.Button button) =>
        ViewModel?.ButtonPressed.Execute(button);

    private IEnumerable<Wait> Countdown()
    {
        while (_timer > 0)
        {
            yield return Wait.RealSeconds(1);
            _timer -= 1;
            SetTimerText(_timer);
        }
        _countdown = null;
        Press(SaveMeController.Button.Close);
    }
}

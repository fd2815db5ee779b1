/*
 * Turns the hub's mission events into timed HUD texts. Enabling hides the labels and starts a
 * short handshake: wait, attach the handlers if the hub uses missions, wait again, then tell the
 * hub the mission UI is ready. The handlers pick a label by signal and text, show it at once or
 * through ShowLater, and leave hiding to HideLater. Those timers are started without being awaited
 * and share the labels, and Wait turns their cancellation into an early return.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// Shows the mission texts on the HUD: a mission's title and description when it begins, each step's line,
/// and the hub's short messages. Each text stays a few seconds.
/// </summary>
public sealed class MissionVisualFeedback : Script
{
    public const string CompletedMarker = "Mission Completed";
    public const string CompletedSound = "MissionCompleted";
    private const double HandshakeSeconds = 0.1;

    public Label? missionStateText;
    public Label? missionStepText;
    public Label? missionStepAloneText;
    public Label? missionCompletedText;
    public SceneObject? weaponPopUp;
    public SceneObject? missionKeyImage;
    private LevelManager? _levelManager;
    public float timeToDisplay = 5f;
    public int missionIndex;
    /// <summary>
    /// True from the moment the hub's handlers are attached until OnDisable removes them, so they
    /// are neither attached twice nor removed when absent.
    /// </summary>
    private bool _listening;

    /// <summary>
    /// Whole seconds only: the cast drops the fraction, so 5.9 gives 5, and a negative setting
    /// gives 0.
    /// </summary>
    private double T => Math.Max(0, (int)timeToDisplay);

    protected override void OnEnable()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        Hide(missionStateText);
        Hide(missionStepText);
        Hide(missionStepAloneText);
        Hide(missionCompletedText);
        missionKeyImage?.SetActive(false);
        _ = Subscribe();
    }

    protected override void OnDisable()
    {
        if (!_listening || _levelManager is not { } hub)
            return;
        hub.missionVisualFeedbackEvent -= OnMissionStateChanged;
        hub.missionKeyEvent -= OnMissionKeyEvent;
        hub.missionTextLogEvent -= OnMissionTextLogEvent;
        _listening = false;
    }

    private async Task Subscribe()
    {
        if (!await Wait(HandshakeSeconds))
            return;
        // Without a hub, or with one that runs no missions, nothing is attached, yet an existing
        // hub is still told below that the UI is ready.
        if (_levelManager is { isUsingMissionManager: true } hub && !_listening)
        {
            hub.missionVisualFeedbackEvent += OnMissionStateChanged;
            hub.missionKeyEvent += OnMissionKeyEvent;
            hub.missionTextLogEvent += OnMissionTextLogEvent;
            _listening = true;
        }
        if (!await Wait(HandshakeSeconds))
            return;
        if (_levelManager is not null)
            _levelManager.isMissionUIReady = true;
    }

    public void OnMissionStateChanged(ISignal signal, int source)
    {
        // A mission's title shows only while missionIndex is 0; MissionGoalVisualFeedback changes
        // that index as goals are set.
        if (source == 0 && signal is MissionData data && missionIndex == 0)
        {
            Show(missionStateText, data.Name);
            Show(missionStepText, data.Description);
            _ = HideLater(T * 0.55, missionStateText, missionStepText);
        }
        else if (source == 1 && signal is MissionStep step)
        {
            if (step.Description.Contains(CompletedMarker, StringComparison.Ordinal))
            {
                Show(missionCompletedText, step.Description);
                _ = HideLater(T * 0.5, missionCompletedText, popUp: true);
            }
            else
                _ = ShowLater(T * 0.5, step.Description, T * 0.55, sound: false);
        }
    }

    public void OnMissionTextLogEvent(string message)
    {
        if (message.Contains(CompletedMarker, StringComparison.Ordinal))
        {
            if (missionCompletedText is null)
                return;
            Show(missionCompletedText, message);
            _ = HideLater(T * 2, missionCompletedText, popUp: true);
            return;
        }
        // With T at 5, an ordinary message waits 2.5 s, then plays the sound and stays 5 s; a
        // completion message above shows at once for 10 s.
        _ = ShowLater(T * 0.5, message, T, sound: true);
    }

    public void OnMissionKeyEvent(bool value) => missionKeyImage?.SetActive(false);

    /// <summary>
    /// Shows the step line again for a while: the mission card's, which follows what the player holds (a key
    /// found turns "get the key" into "open the gate"), or else the last one shown.
    /// </summary>
    public void ShowCurrentMission()
    {
        // Without a card, or with an empty step on it, the label's own last text is used, since
        // hiding a label leaves its text in place.
        var current = World.Objects.Find<MissionCard>()?.step.Text;
        Show(
            missionStepAloneText,
            string.IsNullOrEmpty(current) ? missionStepAloneText?.Text ?? "" : current
        );
        _ = HideLater(T, missionStepAloneText);
    }

    /// <summary>The line the player now reads, if any: for the HUD and for checks.</summary>
    public string? ShownStep =>
        missionStepAloneText is { } label && label.Object.ActiveSelf ? label.Text : null;

    private async Task ShowLater(double after, string text, double forSeconds, bool sound)
    {
        if (!await Wait(after))
            return;
        Show(missionStepAloneText, text);
        if (sound)
            _levelManager?._audioService?.PlaySFX(CompletedSound);
        await HideLater(forSeconds, missionStepAloneText);
    }

    private async Task HideLater(
        double seconds,
        Label? first,
        Label? second = null,
        bool popUp = false
    )
    {
        if (!await Wait(seconds))
            return;
        Hide(first);
        Hide(second);
        if (popUp)
            weaponPopUp?.SetActive(false);
    }

    private static void Show(Label? label, string text)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Object.SetActive(true);
    }

    private static void Hide(Label? label) => label?.Object.SetActive(false);

    // Texts are timed in real time, so they read the same through a pause.
    private async Task<bool> Wait(double seconds)
    {
        // Callers stop on false before touching a label, so a cancelled delay ends their unawaited
        // tasks without an exception.
        try
        {
            await DelayReal(seconds);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}

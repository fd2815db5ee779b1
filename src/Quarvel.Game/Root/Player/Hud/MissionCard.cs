using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// The card in the corner that always says what to do now: the running mission's current step, or, in a
/// level without missions, to clear it of enemies.
/// </summary>
public sealed class MissionCard : Script
{
    public required Label title;
    public required Label step;

    /// <summary>The step shown while no mission has spoken: a level without missions is won by clearing it.</summary>
    public string defaultStep = "Defeat every enemy";

    private LevelManager? _hub;

    protected override void OnEnable()
    {
        _hub = World.Objects.Find<LevelManager>();
        if (step.Text.Length == 0)
            step.Text = defaultStep;
        if (_hub is { } hub)
            hub.missionVisualFeedbackEvent += OnMissionFeedback;
    }

    protected override void OnDisable()
    {
        if (_hub is { } hub)
            hub.missionVisualFeedbackEvent -= OnMissionFeedback;
    }

    public void OnMissionFeedback(ISignal signal, int source)
    {
        switch (signal)
        {
            case MissionData data:
                title.Text = data.Name;
                if (data.Description.Length > 0)
                    step.Text = data.Description;
                break;
            case MissionStep next
                when !next.Description.Contains(
                    MissionVisualFeedback.CompletedMarker,
                    StringComparison.Ordinal
                ):
                step.Text = next.Description;
                break;
        }
    }
}

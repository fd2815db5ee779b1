/*
 * Presents a finished level as a ribbon with the score, a set of filled stars and a panel of
 * cubes. The injected Configure resets the texts and stars through Init, hands the shared
 * connections to the base class and then follows the final score. Visibility changes come back
 * from the base as SlideIn, which activates the panels before starting their fades, or SlideOut,
 * which deactivates them after the fades. Rewards and weapon are not followed here.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.RewardScreen;

/// <summary>A result screen with a congratulations ribbon, the final score, the stars and a cube panel.</summary>
public sealed class RewardScreenVortelStyleView : RewardScreenViewBase
{
    private const float SlideSeconds = 0.5f;

    public required SceneObject _congratulationsRibbonObject;
    public required Label _scoreObjectText;
    public required Label _scoreMessageText;
    public required SceneObject _cubesObject;
    public SceneObject? _finishLevelObject;
    public SceneObject? _timeBonusObject;
    public SceneObject? _killsObject;
    public SceneObject? _finalScoreObject;
    public required SceneObject _starPanel_OneStar_filled;
    public required SceneObject _starPanel_TwoStar_filled;
    public required SceneObject _starPanel_ThreeStar_filled;
    public Label? _levelTextReward;
    public Label? _difficultReward;

    [Inject]
    public void Configure(
        RewardScreenViewModel viewModel,
        [Inject(Id = InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(Id = InjectionReferences.FadeOut)] ITransition fadeOut
    )
    {
        // Runs before any value is followed, so that the dashes and dark stars cannot replace a
        // score or star count already received.
        Init();
        // Here the places in the leaderboard rows keep the text they have; only names and points
        // are blanked.
        Configure(viewModel, fadeIn, fadeOut, clearPlaces: false);
        Follow(viewModel.FinalScore, ShowScore);
    }

    public override void Init()
    {
        ClearLeaderboard(clearPlaces: false);
        if (_levelText is { } level)
            level.Text = "-";
        _scoreMessageText.Text = "-";
        _starPanel_OneStar_filled.SetActive(false);
        _starPanel_TwoStar_filled.SetActive(false);
        _starPanel_ThreeStar_filled.SetActive(false);
    }

    /// <summary>Lights the earned stars; a lower count later leaves lit ones lit.</summary>
    public override void SetStars(int stars)
    {
        // Zero or an out-of-range count leaves the stars untouched. The tests below rely on this:
        // with 2 the first two are lit, and only 3 reaches the last.
        if (stars is < 1 or > 3)
            return;
        _starPanel_OneStar_filled.SetActive(true);
        if (stars >= 2)
            _starPanel_TwoStar_filled.SetActive(true);
        if (stars == 3)
            _starPanel_ThreeStar_filled.SetActive(true);
    }

    protected override Task SlideIn()
    {
        // The root and both panels are activated first, so the fades move objects that are already
        // showing.
        SetRoot(true);
        // The panels settle at their resting places: the ribbon at the top, the cubes to its lower right.
        _ = _fadeIn!.Execute(
            Rect(_congratulationsRibbonObject),
            new Vector2(-2000, 0),
            new Vector2(0, -220),
            SlideSeconds
        );
        _ = _fadeIn.Execute(
            Rect(_cubesObject),
            new Vector2(2000, 0),
            new Vector2(614, -34),
            SlideSeconds
        );
        return Task.CompletedTask;
    }

    protected override async Task SlideOut()
    {
        _ = _fadeOut!.Execute(
            Rect(_congratulationsRibbonObject),
            Vector2.Zero,
            new Vector2(-1500, 0),
            SlideSeconds
        );
        // Both fades last SlideSeconds, so waiting for the second covers the first, and the panels
        // are switched off only after their movement.
        await _fadeOut.Execute(
            Rect(_cubesObject),
            Vector2.Zero,
            new Vector2(1500, 0),
            SlideSeconds
        );
        SetRoot(false);
    }

    /// <summary>
    /// The same number goes to two labels: 1200 gives "SCORE: 1200" in one and "1200" in the other.
    /// </summary>
    private void ShowScore(int score)
    {
        var text = score.ToString(CultureInfo.InvariantCulture);
        _scoreMessageText.Text = "SCORE: " + text;
        _scoreObjectText.Text = text;
    }

    private void SetRoot(bool active)
    {
        // SlideOut gets here after an await, by which time the object may have been destroyed; its
        // panels are then left alone too.
        if (!Object.IsAlive)
            return;
        Object.SetActive(active);
        _congratulationsRibbonObject.SetActive(active);
        _cubesObject.SetActive(active);
    }

    /// <summary>
    /// Throws with the panel's path if it has no Rect, since the fades need one to move.
    /// </summary>
    private static Rect Rect(SceneObject panel) =>
        panel.Get<Rect>() ?? throw new InvalidOperationException($"{panel.Path} has no rectangle.");
}

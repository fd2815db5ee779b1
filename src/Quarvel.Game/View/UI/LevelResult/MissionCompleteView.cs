/*
 * Shows a won mission's result, with each label following its own value so that the parts can
 * appear one by one. Play again ends in OnPlayAgain, while the continue and home buttons both end
 * in OnContinue. The buttons can be pressed only while Settled is true. The home button and cubes
 * label may be absent, and their bindings are then skipped.
 */
using System.Globalization;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.RewardScreen;
using R3;

namespace Quarvel.View;

/// <summary>
/// The result of a won mission: each score part as it is revealed, the final score, the collectibles line and
/// the cubes won. It is shown and hidden at once, with no slide.
/// </summary>
public sealed class MissionCompleteView : UI.View
{
    public required Button _playAgainButton;
    public required Button _continueButton;
    public Button? _homeButton;
    public required Label killScoreText;
    public required Label headshotScoreText;
    public required Label difficultyScoreText;
    public required Label NoDeathScoreText;
    public required Label collectableScoreText;
    public required Label totalScoreText;
    public required Label collectableText;
    public Label? cubesText;

    public RewardScreenViewModel? ViewModel { get; private set; }

    [Inject]
    public void Configure(RewardScreenViewModel viewModel)
    {
        ViewModel = viewModel;
        FollowVisible(viewModel.Visible);
        Follow(viewModel.TotalKillScore, v => killScoreText.Text = Number(v));
        Follow(viewModel.HeadShotScore, v => headshotScoreText.Text = Number(v));
        Follow(viewModel.DifficultyScore, v => difficultyScoreText.Text = Number(v));
        Follow(viewModel.NoDeathScore, v => NoDeathScoreText.Text = Number(v));
        Follow(viewModel.CollectableScore, v => collectableScoreText.Text = Number(v));
        Follow(viewModel.FinalScore, v => totalScoreText.Text = Number(v));
        // A null text blanks the line.
        Follow(viewModel.CollectableText, v => collectableText.Text = v ?? "");
        if (cubesText is { } cubes)
            Follow(viewModel.Cubes, v => cubes.Text = Number(v));
        // Applied both ways: a later false locks the buttons again.
        Follow(
            viewModel.Settled,
            settled =>
            {
                _continueButton.Interactable = settled;
                _playAgainButton.Interactable = settled;
                if (_homeButton is { } button)
                    button.Interactable = settled;
            }
        );
        _playAgainButton.Clicked += OnPlayAgain;
        _continueButton.Clicked += OnContinue;
        // Home sends the same Continue command, so the view model cannot tell the two buttons
        // apart.
        if (_homeButton is { } home)
            home.Clicked += OnContinue;
    }

    /// <summary>
    /// Does nothing before Configure has set ViewModel. A direct call does not check Settled, which
    /// only governs the buttons.
    /// </summary>
    public void OnPlayAgain() => ViewModel?.PlayAgain.Execute(Unit.Default);

    public void OnContinue() => ViewModel?.Continue.Execute(Unit.Default);

    /// <summary>
    /// Switches the object without telling the view model; Configure binds visibility through
    /// FollowVisible instead.
    /// </summary>
    public void SetVisible(bool visible) => Object.SetActive(visible);

    /// <summary>
    /// Plain digits with no group separators, whatever the culture: 12500 reads 12500.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

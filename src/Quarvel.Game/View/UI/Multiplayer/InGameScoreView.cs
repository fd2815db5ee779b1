/*
 * Ties three labels to the view model: the two scores pass through Digits on their way in, while
 * the clock's text is shown exactly as it comes.
 */
using System.Globalization;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.GameplayScore;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>Both team totals, at least two digits each, and the match clock.</summary>
public sealed class InGameScoreView : View
{
    public required Label _blueScore;
    public required Label _redScore;
    public required Label _time;

    [Inject]
    public void Construct(InGameScoreViewModel viewModel)
    {
        Follow(viewModel.BlueScore, s => _blueScore.Text = Digits(s));
        Follow(viewModel.RedScore, s => _redScore.Text = Digits(s));
        Follow(viewModel.Time, t => _time.Text = t);
    }

    /// <summary>
    /// Pads but never cuts: 7 gives "07" and 123 gives "123".
    /// </summary>
    public static string Digits(int score) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}", score);
}

/*
 * Shows a finished level's stars, rewards and weapon in a column that slides in from one side
 * while the leaderboard slides in from the other. The injected Configure writes placeholders
 * through Init, lets the base class connect visibility, stars and buttons, and then follows the
 * rewards and the weapon. From then on the view model drives the screen: a visibility change
 * reaches SlideIn or SlideOut through the base's SetVisible, and a star count reaches SetStars.
 */
using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.RewardScreen;

/// <summary>
/// A result screen of stars, a reward list and a weapon slot beside a leaderboard; it shows no score.
/// </summary>
public sealed class RewardScreenView : RewardScreenViewBase
{
    /// <summary>
    /// Both fades of a slide get this same duration, which is why only the second one is awaited.
    /// </summary>
    private const float SlideSeconds = 0.5f;

    public SceneObject? _fillTimeBar;
    public SceneObject? _handleBar;
    public required Image _starPanel_OneStar;
    public required Image _starPanel_TwoStar;
    public required Image _starPanel_ThreeStar;
    public Icon? _emptyStarIconBig;
    public Icon? _fullStarIconBig;
    public Label? _levelTextReward;
    public Label? _difficultReward;
    public required Image _rewardPanel_oneStart;
    public required Image _rewardPanel_twoStart;
    public required Image _rewardPanel_threeStart;
    public Icon? _emptyStartRewardIcon;
    public Icon? _fullStartRewardIcon;
    public required SceneObject _leaderboard;
    public required SceneObject _rewardColumn;

    [Inject]
    public void Configure(
        RewardScreenViewModel viewModel,
        [Inject(Id = InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(Id = InjectionReferences.FadeOut)] ITransition fadeOut
    )
    {
        // Placeholders go in before anything is followed; run later, Init would overwrite values
        // the view model had already delivered.
        Init();
        Configure(viewModel, fadeIn, fadeOut, clearPlaces: true);
        Follow(viewModel.TimeLevel, _ => { });
        Follow(viewModel.SetRewards, setRewards);
        Follow(viewModel.SetWeapon, setWeapon);
    }

    public override void Init()
    {
        ClearLeaderboard(clearPlaces: true);
        // The time label is the first child of the handle's first child; if any object on that
        // path is missing, the text is left alone.
        if (
            _handleBar?.Children.FirstOrDefault()?.Children.FirstOrDefault()?.Get<Label>() is
            { } time
        )
            time.Text = "0:00";
        if (_cubesNumber is { } cubes)
            cubes.Text = "0";
        foreach (var label in new[] { _levelText, _levelTextReward, _worldText })
            if (label is not null)
                label.Text = "-";
        MoveCorner(_fillTimeBar, new Vector2(697, 0));
        MoveCorner(_handleBar, new Vector2(-320, 0));
        foreach (var star in RewardStars)
            star.Icon = _emptyStartRewardIcon;
        foreach (var star in BigStars)
            star.Icon = _emptyStarIconBig;
    }

    /// <summary>Fills the earned stars; a lower count later leaves filled ones filled.</summary>
    public override void SetStars(int stars)
    {
        // A count outside 1 to 3 changes nothing, so zero stars keeps the empty icons set by Init.
        // With 2, indexes 0 and 1 are filled in both rows and index 2 is left as it was.
        if (stars is < 1 or > 3)
            return;
        for (var i = 0; i < stars; i++)
        {
            RewardStars[i].Icon = _fullStartRewardIcon;
            BigStars[i].Icon = _fullStarIconBig;
        }
    }

    protected override async Task SlideIn()
    {
        if (Object.IsAlive)
            Object.SetActive(true);
        _ = _fadeIn!.Execute(
            Rect(_leaderboard),
            new Vector2(-2000, 0),
            new Vector2(-800, 0),
            SlideSeconds
        );
        await _fadeIn.Execute(
            Rect(_rewardColumn),
            new Vector2(2000, 0),
            new Vector2(900, 0),
            SlideSeconds
        );
    }

    protected override async Task SlideOut()
    {
        _ = _fadeOut!.Execute(
            Rect(_leaderboard),
            Vector2.Zero,
            new Vector2(-1500, 0),
            SlideSeconds
        );
        await _fadeOut.Execute(
            Rect(_rewardColumn),
            Vector2.Zero,
            new Vector2(1500, 0),
            SlideSeconds
        );
        // The object can be destroyed while the fade is awaited, hence the check. Switching it off
        // has to come last, or the panels would vanish before they had moved.
        if (Object.IsAlive)
            Object.SetActive(false);
    }

    /// <summary>
    /// Ordered by star number, because SetStars fills from index 0 upwards.
    /// </summary>
    private Image[] RewardStars =>
        [_rewardPanel_oneStart, _rewardPanel_twoStart, _rewardPanel_threeStart];

    private Image[] BigStars => [_starPanel_OneStar, _starPanel_TwoStar, _starPanel_ThreeStar];

    // The lower-left corner of a stretched bar: moving it keeps the upper-right corner where it is.
    private static void MoveCorner(SceneObject? bar, Vector2 corner)
    {
        if (bar?.Get<Rect>() is not { } rect)
            return;
        // With pivot (0.5, 0.5), position (0, 0) and size (100, 20) the upper-right corner is (50,
        // 10). Moving the lower-left to (-320, 0) gives size (370, 10) and position (-135, 5),
        // whose upper-right corner is still (50, 10). The corner must be read before the size
        // changes.
        var upperRight = rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);
        rect.SizeDelta = upperRight - corner;
        rect.AnchoredPosition = corner + rect.SizeDelta * rect.Pivot;
    }

    /// <summary>
    /// A panel without a Rect cannot slide, so this throws and names the panel's path.
    /// </summary>
    private static Rect Rect(SceneObject panel) =>
        panel.Get<Rect>() ?? throw new InvalidOperationException($"{panel.Path} has no rectangle.");
}

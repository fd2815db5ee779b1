/*
 * Connects a result screen to its view model and fills the parts its variants have in common. A
 * derived view calls Init and then the protected Configure, which stores the fades, creates the
 * SlidingWindow and only then follows visibility and stars. Each visibility value goes through
 * SetVisible to the SlidingWindow, which is handed the derived SlideIn or SlideOut to run. Rewards
 * and weapon are written by methods here, but a derived view has to follow those values itself.
 * Button clicks travel the other way, as commands on the view model.
 */
using System.Globalization;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.Shared;
using R3;

namespace Quarvel.View.UI.RewardScreen;

/// <summary>
/// What the sliding result screens share: the leaderboard tabs, the reward list, the weapon slot, the two
/// buttons, and a show or hide that waits for the one running before it and then does only the newest request.
/// </summary>
public abstract class RewardScreenViewBase : View
{
    /// <summary>
    /// These three are null until Configure has run. The derived slides use the fades without a
    /// null check, so no slide may start earlier.
    /// </summary>
    protected RewardScreenViewModel? _viewModel;
    protected ITransition? _fadeIn;
    protected ITransition? _fadeOut;

    public Label? _levelText;
    public Label? _worldText;
    public required SceneObject _userEntrysDay;
    public required SceneObject _userEntrysWeek;
    public required SceneObject _userEntrysAll;
    public required Button _RestartButton;
    public required Button _ContinueButton;
    public Button? _dailyLeaderboard;
    public Button? _weekLeaderboard;
    public Button? _allLeaderboard;

    public Label? _cubesNumber;
    public Image? _weaponImage;
    public Label? _weaponRarityText;
    public SceneObject? _listRewards;

    /// <summary>A reward row to copy: child 0 its image, child 1 its amount.</summary>
    public Template? _rewardEntry;
    public Icon? _cubeIcon;
    public Icon? _gemIcon;
    public Icon? _energyIcon;
    public Icon? _handGun;

    /// <summary>
    /// Cancelled in OnDestroy; the SlidingWindow holds its token, so the end of this view is
    /// signalled to a pending show or hide.
    /// </summary>
    private readonly CancellationTokenSource _cancel = new();
    private SlidingWindow? _sliding;

    /// <summary>The last show or hide asked for, to its end.</summary>
    public Task Showing { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Mirrors the SlidingWindow's Shown, and is false before Configure has created one.
    /// </summary>
    public bool IsOut => _sliding?.Shown ?? false;

    protected void Configure(
        RewardScreenViewModel viewModel,
        ITransition fadeIn,
        ITransition fadeOut,
        bool clearPlaces
    )
    {
        ClearLeaderboard(clearPlaces);
        _viewModel = viewModel;
        _fadeIn = fadeIn;
        _fadeOut = fadeOut;
        // Has to exist before Visible is followed: without it SetVisible drops the request and
        // reports a completed task.
        _sliding = new SlidingWindow(World, _cancel.Token);
        Follow(viewModel.Visible, SetVisible);
        Follow(viewModel.Stars, SetStars);
        _ContinueButton.Clicked += ContinueButton_OnClick;
        _RestartButton.Clicked += ReestartButton_OnClick;
        if (_dailyLeaderboard is { } day)
            day.Clicked += DayLeaderboardButton_OnClick;
        if (_weekLeaderboard is { } week)
            week.Clicked += WeekLeaderboardButton_OnClick;
        if (_allLeaderboard is { } all)
            all.Clicked += AllLeaderboardButton_OnClick;
    }

    /// <summary>Empties the leaderboard rows and the level data, as when the screen is set up.</summary>
    public abstract void Init();

    public abstract void SetStars(int stars);

    /// <summary>The level time is not shown.</summary>
    public void SetTime(int time) { }

    /// <summary>
    /// The direction is chosen by the value the SlidingWindow passes to the callback, not by the
    /// argument of this call, so a request that waited still runs the slide it is told to.
    /// </summary>
    public void SetVisible(bool visible) =>
        Showing =
            _sliding?.SetVisible(visible, show => show ? SlideIn() : SlideOut())
            ?? Task.CompletedTask;

    /// <summary>
    /// Adds one copied row per reward and leaves rows already in the list. Without a template or a
    /// list it does nothing. A Gem reward of 25 gets _gemIcon and the text "25".
    /// </summary>
    public void setRewards(LevelRewardData[] rewards)
    {
        if (_rewardEntry is not { } template || _listRewards is not { } list)
            return;
        foreach (var reward in rewards)
        {
            var entry = World.Instantiate(
                template,
                System.Numerics.Vector3.Zero,
                System.Numerics.Quaternion.Identity,
                list
            );
            var children = entry.Children.ToList();
            if (children.Count > 0 && children[0].Get<Image>() is { } image)
            {
                // A currency with no icon of its own keeps the picture the copied row came with.
                var icon = reward.reward switch
                {
                    CurrencyName.Cube => _cubeIcon,
                    CurrencyName.Gem => _gemIcon,
                    CurrencyName.Energy => _energyIcon,
                    _ => image.Icon,
                };
                image.Icon = icon;
            }
            if (children.Count > 1 && children[1].Get<Label>() is { } amount)
                amount.Text = reward.amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the stand-in weapon whatever the record holds: levels award no weapon yet.</summary>
    public void setWeapon(WeaponMasterData weapon)
    {
        if (_weaponImage is { } image)
        {
            image.Icon = _handGun;
            image.Object.SetActive(true);
        }
        if (_weaponRarityText is { } rarity)
            rarity.Text = "Common";
    }

    /// <summary>
    /// Fills a row of the day list only, whichever tab is showing. The entry number counts from 0,
    /// so with 10 rows 0 to 9 are accepted and anything else is ignored.
    /// </summary>
    public void SetLeaderboardEntry(int entryNumber, string name, int score, int place)
    {
        var rows = _userEntrysDay.Children.ToList();
        if (entryNumber < 0 || entryNumber >= rows.Count)
            return;
        var row = rows[entryNumber];
        SetText(row, "name_txt", name);
        SetText(row, "points_txt", score.ToString(CultureInfo.InvariantCulture));
        // Place 0 leaves the row's place text as it stands.
        if (place != 0)
            SetText(row, "place", place.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A click before Configure has set the view model does nothing; the same holds for the restart
    /// button.
    /// </summary>
    public void ContinueButton_OnClick() => _viewModel?.Continue.Execute(Unit.Default);

    public void ReestartButton_OnClick() => _viewModel?.PlayAgain.Execute(Unit.Default);

    public void DayLeaderboardButton_OnClick() => ShowRows(_userEntrysDay);

    public void WeekLeaderboardButton_OnClick() => ShowRows(_userEntrysWeek);

    public void AllLeaderboardButton_OnClick() => ShowRows(_userEntrysAll);

    /// <summary>Brings the screen's panels in, and ends when they are there.</summary>
    protected abstract Task SlideIn();

    /// <summary>Takes the screen's panels out, and ends when they are gone.</summary>
    protected abstract Task SlideOut();

    /// <summary>
    /// Blanks names and points in all three lists. The place text is reset only on request, and
    /// only in the last row of each list; an empty list is skipped.
    /// </summary>
    protected void ClearLeaderboard(bool clearPlaces)
    {
        foreach (var rows in new[] { _userEntrysDay, _userEntrysWeek, _userEntrysAll })
        {
            var list = rows.Children.ToList();
            foreach (var row in list)
            {
                SetText(row, "name_txt", "");
                SetText(row, "points_txt", "");
            }
            if (clearPlaces && list.Count > 0)
                SetText(list[^1], "place", "-");
        }
    }

    /// <summary>
    /// Finds the label by its child's name; a row without that child, or a child without a Label,
    /// is passed over silently. Renaming row children therefore breaks the texts without an error.
    /// </summary>
    protected static void SetText(SceneObject row, string child, string text)
    {
        if (row.FindChild(child)?.Get<Label>() is { } label)
            label.Text = text;
    }

    protected override void OnDestroy()
    {
        // Cancelled before the base clean-up, so the token is already signalled while the base
        // class tears the view down.
        _cancel.Cancel();
        base.OnDestroy();
    }

    /// <summary>
    /// Switches on the one list that is the same object as the argument and switches off the other
    /// two.
    /// </summary>
    private void ShowRows(SceneObject shown)
    {
        foreach (var rows in new[] { _userEntrysDay, _userEntrysWeek, _userEntrysAll })
            rows.SetActive(rows == shown);
    }
}

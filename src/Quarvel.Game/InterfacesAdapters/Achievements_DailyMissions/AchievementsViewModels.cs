using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>The achievements list: its rows, the selected row and the selection's reward boxes.</summary>
public sealed record AchievementsViewModel : GoalListViewModel
{
    public ReactiveCommand ClearAchievements { get; init; } = new();

    public ReactiveCommand<List<AchievementItemData>> CreateAchievements { get; init; } = new();

    /// <summary>The selected achievement's id; -1 while nothing is selected.</summary>
    public ReactiveProperty<int> CurrentAchievement { get; init; } = new(-1);
}

/// <summary>What every row of the achievements list shares.</summary>
public sealed record AchievementSlotViewModel : ViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    /// <summary>A row was clicked; carries its achievement's id.</summary>
    public ReactiveCommand<int> achievementSelected { get; init; } = new();

    public ReactiveCommand<(int, AchievementItemData)> updateAchievement { get; init; } = new();
}

/// <summary>
/// The daily-missions list: its rows, the selected row and the selection's reward boxes. It starts hidden,
/// so that the footer, which opens the window on the achievements, shows that list alone.
/// </summary>
public sealed record DailyMissionsViewModel : GoalListViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(false);

    public ReactiveCommand ClearDailyMissions { get; init; } = new();

    public ReactiveCommand<List<DailyMissionItemData>> CreateDailyMissions { get; init; } = new();

    /// <summary>The selected daily mission's id; -1 while nothing is selected.</summary>
    public ReactiveProperty<int> CurrentDailyMission { get; init; } = new(-1);
}

/// <summary>What every row of the daily-missions list shares.</summary>
public sealed record DailyMissionsSlotViewModel : ViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    /// <summary>A row was clicked; carries its daily mission's id.</summary>
    public ReactiveCommand<int> dailyMissionSelected { get; init; } = new();

    public ReactiveCommand<(int, AchievementItemData)> updateDailyMission { get; init; } = new();
}

/// <summary>The tab screen over the two lists.</summary>
public sealed record MissionAchievementsViewModel : ViewModel
{
    public ReactiveCommand ShowAchievements { get; init; } = new();

    public ReactiveCommand ShowDailyMissions { get; init; } = new();

    /// <summary>The corner button: leaves the screen and both lists at once.</summary>
    public ReactiveCommand Close { get; init; } = new();
}

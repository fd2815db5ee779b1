using Quarvel.Engine.Scenes;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>What both lists share: shown from the start, and four rows of reward boxes, one per currency.</summary>
public abstract record GoalListViewModel : ViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    /// <summary>Removes every reward box from every row.</summary>
    public ReactiveCommand CleanRewards { get; init; } = new();

    public ReactiveCommand<SceneObject> AddRewardCubes { get; init; } = new();

    public ReactiveCommand<SceneObject> AddRewardGems { get; init; } = new();

    public ReactiveCommand<SceneObject> AddRewardEpicShard { get; init; } = new();

    public ReactiveCommand<SceneObject> AddRewardRareShard { get; init; } = new();
}

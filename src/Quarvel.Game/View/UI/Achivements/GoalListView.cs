using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using R3;

namespace Quarvel.View.UI.Achivements_DailyMissions;

/// <summary>
/// What both list views share: shown and hidden at once, a column of rows made from a template with the
/// selected one marked, and the reward rows that the selection's boxes are put into by currency.
/// </summary>
public abstract class GoalListView : View
{
    public required SceneObject _CubesIcon;
    public required SceneObject _GemsIcon;
    public required SceneObject _StarsIcon;
    public required SceneObject _SimIcon;

    /// <summary>A row for ammunition rewards; nothing puts a box in it.</summary>
    public required SceneObject _AmmoIcon;

    private int _selected = -1;

    public void SetVisible(bool visible) => Object.SetActive(visible);

    /// <summary>Destroys everything under the five reward rows, whoever put it there.</summary>
    public void cleanReward()
    {
        foreach (var row in new[] { _CubesIcon, _GemsIcon, _StarsIcon, _SimIcon, _AmmoIcon })
            DestroyChildren(row);
    }

    public void addRewardCubes(SceneObject box) => Put(box, _CubesIcon);

    public void addRewardGems(SceneObject box) => Put(box, _GemsIcon);

    public void addRewardStars(SceneObject box) => Put(box, _StarsIcon);

    public void addRewardSim(SceneObject box) => Put(box, _SimIcon);

    public void addRewardAmmo(SceneObject box) => Put(box, _AmmoIcon);

    protected void BindRewards(GoalListViewModel viewModel)
    {
        Follow(viewModel.Visible, SetVisible);
        Follow(viewModel.CleanRewards, _ => cleanReward());
        Follow(viewModel.AddRewardCubes, addRewardCubes);
        Follow(viewModel.AddRewardGems, addRewardGems);
        Follow(viewModel.AddRewardEpicShard, addRewardStars);
        Follow(viewModel.AddRewardRareShard, addRewardSim);
    }

    /// <summary>Marks the row under <paramref name="container"/> whose entry <paramref name="current"/> names.</summary>
    protected void FollowSelection(Observable<int> current, SceneObject container) =>
        Follow(
            current,
            id =>
            {
                _selected = id;
                foreach (var row in container.GetAllInChildren<GoalSlotView>())
                    row.ShowSelected(row.id == id);
            }
        );

    /// <summary>Makes a row per element of <paramref name="items"/> under <paramref name="container"/>, in order.</summary>
    protected void MakeRows<TRow, TItem>(
        Template template,
        SceneObject container,
        IEnumerable<TItem> items,
        Action<TRow, TItem> configure
    )
        where TRow : GoalSlotView
    {
        foreach (var item in items)
        {
            var copy = World.Instantiate(template, Vector3.Zero, Quaternion.Identity, container);
            var row =
                copy.GetInChildren<TRow>()
                ?? throw new InvalidOperationException($"{template} has no row view.");
            configure(row, item);
            row.ShowSelected(row.id == _selected);
        }
    }

    protected static void DestroyChildren(SceneObject parent)
    {
        foreach (var child in parent.Children.ToList())
            child.Destroy();
    }

    private static void Put(SceneObject box, SceneObject row)
    {
        box.Transform.SetParent(row.Transform, keepWorld: true);
        box.Transform.LocalScale = Vector3.One;
    }
}

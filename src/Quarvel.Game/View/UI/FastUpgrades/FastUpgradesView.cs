/*
 * Binds the upgrade buttons to the view model by position: one index picks the button, its texts,
 * its two colours and the track number sent on a click. Configure records the normal colours
 * before it follows the data, and SetAffordable then switches each button between its normal and
 * dimmed look.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.FastUpgrades;

namespace Quarvel.View.UI.FastUpgrades;

/// <summary>
/// The fast-upgrade panel: a button per track with its level and next price, dimmed while the cubes do not
/// cover it, and the total of the levels.
/// </summary>
public sealed class FastUpgradesView : View
{
    /// <summary>One track's button and its two texts.</summary>
    public sealed class UpgradeButtonConfig
    {
        public required Label CostText;
        public required Label LevelText;
        public required Button Button;
    }

    public required UpgradeButtonConfig[] _upgradeButtonConfigs;
    public required Label _totalLevelText;

    /// <summary>Each button's colour while its level cannot be afforded.</summary>
    public required Colour[] _upgradeSprites;

    private readonly List<Colour> _normal = [];

    [Inject]
    public void Configure(FastUpgradesViewModel viewModel)
    {
        // An exception while binding is logged and goes no further, so bindings after the failing
        // step are missing while the view lives on.
        try
        {
            // A button without an image adds white, which keeps the later colours at their
            // buttons' indexes.
            foreach (var config in _upgradeButtonConfigs)
                _normal.Add(config.Button.Object.Get<Image>()?.Colour ?? Colour.White);
            Follow(viewModel.CurrentLevel, total => _totalLevelText.Text = total);
            Follow(viewModel.CanUpgrade, SetAffordable);
            for (var i = 0; i < _upgradeButtonConfigs.Length; i++)
            {
                // A copy for each pass: the lambdas run later, when the loop's shared i would
                // already equal the array's length.
                var track = i;
                var config = _upgradeButtonConfigs[i];
                config.Button.Clicked += () => viewModel.Upgrade.Execute(track);
                Follow(viewModel.Costs, costs => config.CostText.Text = Entry(costs, track));
                Follow(viewModel.Levels, levels => config.LevelText.Text = Entry(levels, track));
            }
        }
        catch (Exception exception)
        {
            World.Log.Error("error FastUpgradesView: " + exception.Message, exception);
        }
    }

    private void SetAffordable(bool[] flags)
    {
        for (var i = 0; i < _upgradeButtonConfigs.Length; i++)
        {
            // A missing flag counts as false: with one flag and three buttons, the second and
            // third are disabled.
            var affordable = i < flags.Length && flags[i];
            var button = _upgradeButtonConfigs[i].Button;
            button.Interactable = affordable;
            if (
                button.Object.Get<Image>() is { } image
                && i < _normal.Count
                && i < _upgradeSprites.Length
            )
                image.Colour = affordable ? _normal[i] : _upgradeSprites[i];
        }
    }

    /// <summary>
    /// Gives blank text for a track past the end, such as index 2 of two texts.
    /// </summary>
    private static string Entry(string[] texts, int index) =>
        index < texts.Length ? texts[index] : "";
}

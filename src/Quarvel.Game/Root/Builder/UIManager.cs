/*
 * Fills and shows the panel that the player builds from. ShowBuildPanel takes a plot, picks up to
 * two BuildingData choices from it and passes them to Show, which has SetupButton fill in each
 * button and attach a click handler. A click starts the building on the plot held in
 * currentSelectedPlot, then hides the panel. Handlers pile up with +=, so showing and hiding both
 * clear the buttons first.
 */
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Builder;

/// <summary>The base's build panel: the buildings an empty plot offers, or a building's next upgrades.</summary>
public sealed class UIManager : SoleScript<UIManager>
{
    public const string BuildTitle = "Build a Structure";
    public const string UpgradeTitle = "Upgrade Structure";

    public SceneObject? buildPanel;
    public Label? panelTitle;
    public Button? option1Button;
    public Button? option2Button;
    public BuildingPlot? currentSelectedPlot;

    /// <summary>The scene's one interface manager.</summary>
    public static UIManager? instance => Current;

    protected override void OnStart() => HideBuildPanel();

    public void ShowBuildPanel(BuildingPlot plot)
    {
        currentSelectedPlot = plot;
        option1Button?.RemoveAllClickListeners();
        option2Button?.RemoveAllClickListeners();
        if (plot.currentState != BuildingPlot.PlotState.Empty)
        {
            // The first path decides: without it the panel closes, even if a second one is set.
            if (plot.currentBuilding?.upgradePath1 is not { } first)
            {
                HideBuildPanel();
                return;
            }
            Show(UpgradeTitle, first, plot.currentBuilding.upgradePath2);
            return;
        }
        // A missing entry becomes null, which hides its button: a list of one building leaves the
        // second button off.
        var offered = plot.initialBuildings;
        Show(
            BuildTitle,
            offered.Count > 0 ? offered[0] : null,
            offered.Count > 1 ? offered[1] : null
        );
    }

    public void HideBuildPanel()
    {
        option1Button?.RemoveAllClickListeners();
        option2Button?.RemoveAllClickListeners();
        buildPanel?.SetActive(false);
    }

    /// <summary>
    /// Adds a handler without clearing earlier ones, so the caller must clear them first, or one
    /// click would start several buildings.
    /// </summary>
    public void SetupButton(Button? button, BuildingData? data)
    {
        if (button is null)
            return;
        if (data is null)
        {
            button.Object.SetActive(false);
            return;
        }
        button.Object.SetActive(true);
        if (button.Object.FindChild("Name")?.Get<Label>() is { } name)
            name.Text = data.buildingName;
        if (button.Object.FindChild("Cost")?.Get<Label>() is { } cost)
            cost.Text =
                "Cost: "
                + data.buildCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (button.Object.FindChild("Icon")?.Get<Image>() is { } icon)
            icon.Icon = data.buildingSprite?.Icon;
        // The data is fixed when the button is set up, but the plot is read at the moment of the
        // click.
        button.Clicked += () =>
        {
            currentSelectedPlot?.StartBuilding(data);
            HideBuildPanel();
        };
    }

    private void Show(string title, BuildingData? first, BuildingData? second)
    {
        buildPanel?.SetActive(true);
        if (panelTitle is not null)
            panelTitle.Text = title;
        SetupButton(option1Button, first);
        SetupButton(option2Button, second);
    }
}

/*
 * Turns a press and release without a drag into a tap, which opens the build panel for this plot
 * unless construction is under way. StartBuilding charges the cost to GameManager's resources,
 * enters the Building state and runs BuildTimer, which fills the slider frame by frame and ends in
 * CompleteBuilding. That stores the building, shows its sprite and marks the plot Occupied, after
 * which a tap opens the panel again.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Builder;

/// <summary>
/// A plot of the base: a tap on it offers what can be built there, or what the building on it can become; a
/// press that drags is a pan of the map and no tap. Building takes its time, shown on the plot's slider.
/// </summary>
public sealed class BuildingPlot : Script
{
    public const float DRAG_THRESHOLD = 20f;
    private const float BuiltRadius = 1.3f;

    public enum PlotState
    {
        Empty = 0,
        Building = 1,
        Occupied = 2,
    }

    public PlotState currentState = PlotState.Empty;
    public Sprite? emptyPlotSprite;
    public List<BuildingData> initialBuildings = [];
    public Slider? buildProgressSlider;
    public CircleCollider2D? plotCollider;
    public bool isDragging;
    public SpriteRenderer? spriteRenderer;
    public Vector3 touchStartPosition;

    public BuildingData? currentBuilding { get; private set; }

    protected override void OnCreate()
    {
        spriteRenderer = Get<SpriteRenderer>();
        if (spriteRenderer is not null)
            spriteRenderer.Sprite = emptyPlotSprite;
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        isDragging = false;
        touchStartPosition = new Vector3(pointer.Position, 0);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        // Measured from the press point, and the flag holds until the next press: a finger that
        // strays 25 and comes back to its start still makes no tap.
        if (
            Vector2.Distance(pointer.Position, new(touchStartPosition.X, touchStartPosition.Y))
            > DRAG_THRESHOLD
        )
            isDragging = true;
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        // A release over another plot, or off the map, is no tap of this one.
        if (!isDragging && World.Ui.Hovered == Object)
            Tap();
    }

    private void Tap()
    {
        if (currentState == PlotState.Building)
        {
            World.Log.Info("Construction in progress!");
            return;
        }
        UIManager.instance?.ShowBuildPanel(this);
    }

    public void StartBuilding(BuildingData buildingToBuild)
    {
        if (GameManager.instance is not { } bank)
            return;
        // A cost equal to the balance passes: 100 resources pay for a cost of 100 and leave 0.
        if (bank.playerResources < buildingToBuild.buildCost)
        {
            World.Log.Info("Not enough resources!");
            return;
        }
        bank.playerResources -= buildingToBuild.buildCost;
        bank.UpdateResourceUI();
        // Set before the timer starts, so that Tap turns away presses for as long as the
        // construction runs.
        currentState = PlotState.Building;
        Run(BuildTimer(buildingToBuild));
    }

    public void CompleteBuilding(BuildingData buildingData)
    {
        currentBuilding = buildingData;
        currentState = PlotState.Occupied;
        if (spriteRenderer is not null)
            spriteRenderer.Sprite = buildingData.buildingSprite;
    }

    private IEnumerable<Wait> BuildTimer(BuildingData data)
    {
        if (buildProgressSlider is not null)
        {
            buildProgressSlider.Object.SetActive(true);
            buildProgressSlider.Max = data.buildTimeInSeconds;
            buildProgressSlider.Value = 0;
        }
        var elapsed = 0f;
        // A build time of zero or less skips the loop and goes straight to completion; otherwise
        // the last step may carry elapsed slightly past the slider's maximum.
        while (elapsed < data.buildTimeInSeconds)
        {
            elapsed += World.Time.Delta;
            if (buildProgressSlider is not null)
                buildProgressSlider.Value = elapsed;
            yield return Wait.NextFrame;
        }
        if (plotCollider is not null)
            plotCollider.Radius = BuiltRadius;
        buildProgressSlider?.Object.SetActive(false);
        CompleteBuilding(data);
    }
}

using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Builder;

/// <summary>The base's store of construction cubes, shown on its label. Nothing of it is kept after the visit.</summary>
public sealed class GameManager : SoleScript<GameManager>
{
    public const string ResourceLabel = "Construction Cubes: ";

    public int playerResources = 500;
    public Label? resourceText;

    /// <summary>The scene's one game manager.</summary>
    public static GameManager? instance => Current;

    protected override void OnStart() => UpdateResourceUI();

    public bool CanAfford(int cost) => playerResources >= cost;

    public void SpendResources(int cost)
    {
        playerResources -= cost;
        UpdateResourceUI();
    }

    public void AddResources(int amount)
    {
        playerResources += amount;
        UpdateResourceUI();
    }

    public void UpdateResourceUI()
    {
        if (resourceText is not null)
            resourceText.Text =
                ResourceLabel
                + playerResources.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

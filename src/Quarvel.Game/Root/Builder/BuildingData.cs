using Quarvel.Engine.Graphics;

namespace Quarvel.Root.Builder;

/// <summary>A building, or one step of a building's upgrade: what it costs, how long it takes, what comes next.</summary>
public sealed class BuildingData
{
    public string buildingName = "";
    public Sprite? buildingSprite;
    public string description = "";
    public int buildCost;
    public float buildTimeInSeconds;
    public BuildingData? upgradePath1;
    public BuildingData? upgradePath2;
}

using Quarvel.Engine.Graphics;

namespace Quarvel.App.Services.Hero;

/// <summary>One arena hero as the designers made it.</summary>
public sealed class HeroObject
{
    public int ID { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int Rarity { get; init; }
    public string Power { get; init; } = "PowerUp-Green";
    public Skin? Material { get; set; }
    public Icon? Icon { get; set; }

    /// <summary>The card tab the hero belongs to.</summary>
    public int Mode { get; init; }

    /// <summary>The price in cubes.</summary>
    public int Price { get; init; }
}

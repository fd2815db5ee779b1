using Quarvel.Engine.Graphics;

namespace Quarvel.Entities;

/// <summary>One arena hero skin: the colours it dresses a fighter in. An <see cref="ID"/> of -1 stands for no hero.</summary>
public sealed class HeroData
{
    public int ID { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public int Rarity { get; set; }
    public string? PowerName { get; set; }
    public Skin? Material { get; set; }
    public Icon? Icon { get; set; }
    public int Section { get; set; }
    public int Price { get; set; }
}

namespace Quarvel.Shared;

/// <summary>One entry of the title data's enemy balance.</summary>
[Serializable]
public sealed class EnemyConfig
{
    public string id { get; set; } = "";
    public int health { get; set; }
    public int damage { get; set; }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Animation;

/// <summary>A point to aim at and how much it counts among the others.</summary>
public sealed class WeightedSource(Transform? source, float weight = 1f)
{
    public Transform? Source { get; set; } = source;

    public float Weight { get; set; } = weight;
}

using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;

namespace Quarvel.Content.Templates.Agents;

/// <summary>Spreads its object from a point to full size each time it is shown: a shock wave running out.</summary>
public sealed class GrowOnShow : Script
{
    public float Seconds = 0.3f;

    /// <summary>How small it starts, as a share of its full size.</summary>
    public float From = 0.15f;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(From, 1f, From);
        World.Tweens.Scale(Transform, Vector3.One, Seconds).WithEase(Ease.OutQuad);
    }
}

using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Templates.Agents;

/// <summary>Throws a burst of particles each time its pooled effect is shown again.</summary>
public sealed class BurstOnShow : Script
{
    public int Count = 12;

    protected override void OnEnable() => Get<ParticleEmitter>()?.Burst(Count);
}

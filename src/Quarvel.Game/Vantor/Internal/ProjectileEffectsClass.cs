using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>One visual part of a projectile: its object, and its emitter if it is one.</summary>
public sealed class ProjectileEffectsClass
{
    public required SceneObject ProjectileObject;
    public ParticleEmitter? ParticleRenderer;
}

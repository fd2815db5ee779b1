/*
 * OnCreate records the rate of each active child emitter, and both enabling and reuse write those
 * rates back, so a rate changed during one use does not carry into the next.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Starts its particle effects afresh each time the object is reused.</summary>
public sealed class ParticlesSystemReset : Script
{
    public ParticleEmitter[] particleSystems = [];
    private readonly Dictionary<ParticleEmitter, float> _rates = [];

    protected override void OnCreate()
    {
        particleSystems = [.. Object.GetAllInChildren<ParticleEmitter>(includeInactive: false)];
        foreach (var emitter in particleSystems)
            _rates[emitter] = emitter.Rate;
    }

    protected override void OnEnable() => ResetParticleSystems();

    public void OnReuse() => ResetParticleSystems();

    public void ResetParticleSystems()
    {
        foreach (var emitter in particleSystems)
        {
            if (!emitter.IsAlive())
                continue;
            // An emitter put into the public array after OnCreate has no recorded rate and keeps
            // its current one.
            emitter.Rate = _rates.GetValueOrDefault(emitter, emitter.Rate);
        }
    }
}

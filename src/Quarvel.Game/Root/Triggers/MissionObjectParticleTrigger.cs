/*
 * Switches the particle object on and plays the event clip on activation, and switches it off and
 * stops the sound on deactivation; the base handler decides when, at once or within a camera
 * cut-in.
 */
using Quarvel.Engine.Graphics;

namespace Quarvel.Root.Triggers;

/// <summary>Starts and stops a particle effect.</summary>
public sealed class MissionObjectParticleTrigger : MissionTriggerHandler
{
    public ParticleEmitter? particleFX;

    public override void TriggerActions()
    {
        World.Log.Info($"DeactivateFlag: {DeactivateFlag}");
        base.TriggerActions();
        if (DeactivateFlag)
            World.Log.Info("Deactivate event on Particle Trigger");
    }

    protected override void ActivationEffect()
    {
        particleFX?.Object.SetActive(true);
        Play();
    }

    protected override void DeactivationEffect()
    {
        particleFX?.Object.SetActive(false);
        _audioSource?.Stop();
    }
}

/*
 * Activation plays the shared effect and then hides startObject and shows hiddenObject;
 * deactivation only plays, leaving the swap in place.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Triggers;

/// <summary>Swaps a visible scene object for a hidden one.</summary>
public sealed class MissionObjectHideUnhideTrigger : MissionTriggerHandler
{
    public SceneObject? startObject;
    public SceneObject? hiddenObject;

    protected override void ActivationEffect()
    {
        Play();
        ActivateObject(true);
    }

    protected override void DeactivationEffect() => Play();

    public void ActivateObject(bool swap)
    {
        // Passing false reverses it: startObject shows and hiddenObject hides.
        startObject?.SetActive(!swap);
        hiddenObject?.SetActive(swap);
    }
}

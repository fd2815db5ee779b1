using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BehaviorTrees.Components;

/// <summary>An agent's gun as seen and heard: drawn from its holster, and a flash and a bang at each shot.</summary>
public sealed class AIWeaponHandler : Script
{
    private const float FlashSeconds = 0.1f;

    public required SceneObject _weaponHolder;
    public required SceneObject _weapon;
    public required AudioSource _audioSource;
    public required Drawable _meshRenderer;

    /// <summary>Called by the agent's clips.</summary>
    public void EquipWeapon()
    {
        _weaponHolder.SetActive(false);
        _weapon.SetActive(true);
    }

    /// <summary>Called by the agent's firing clip.</summary>
    public void Attack()
    {
        _audioSource.Play();
        _meshRenderer.Enabled = true;
        Invoke(nameof(DisableMeshRenderer), FlashSeconds);
    }

    public void DisableMeshRenderer() => _meshRenderer.Enabled = false;
}

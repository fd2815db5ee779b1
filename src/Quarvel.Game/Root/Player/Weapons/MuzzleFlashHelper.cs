using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>On a weapon model: shows the flash mesh for a moment at each shot while the model is in hand.</summary>
public sealed class MuzzleFlashHelper : Script
{
    private const double FlashSeconds = 0.05;

    public required SceneObject _meshRenderer;

    /// <summary>Set by the weapon system: true while this model is in hand and its shots flash.</summary>
    public bool isActive;

    private WeaponManager? _weaponManager;

    protected override void OnEnable()
    {
        _meshRenderer.SetActive(false);
        if (_weaponManager is not null)
            return;
        _weaponManager = Object.GetInParent<WeaponManager>() ?? World.Objects.Find<WeaponManager>();
        if (_weaponManager is not null)
            _weaponManager.fireMuzzleEvent += OnFireChange;
    }

    protected override void OnDestroy()
    {
        if (_weaponManager is not null)
            _weaponManager.fireMuzzleEvent -= OnFireChange;
    }

    public void OnFireChange()
    {
        if (isActive && Object.ActiveInHierarchy)
            _ = Flash();
    }

    public async Task Flash()
    {
        _meshRenderer.SetActive(true);
        try
        {
            await Delay(FlashSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        _meshRenderer.SetActive(false);
    }
}

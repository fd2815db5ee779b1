using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>On a weapon model: shows the flash mesh for a moment at each shot while the model is in hand.</summary>
public sealed class MuzzleFlashHelper : Script
{
    private const double FlashSeconds = 0.05;

    public required SceneObject _meshRenderer;

    /// <summary>Set by the weapon system: true while this model is in hand and its shots flash.</summary>
    public bool isActive;

    private WeaponManager? _weaponManager;

    // The flash's end, on the game clock, and the ends of the flashes of shots fired while it is lit.
    private Alarm? _hide;
    private readonly Queue<TimeSpan> _later = new();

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
            Flash();
    }

    /// <summary>
    /// Shows the flash; each shot's flash goes out on its own time, so shots closer together than a flash lasts
    /// still flicker as they should.
    /// </summary>
    public void Flash()
    {
        _meshRenderer.SetActive(true);
        _hide ??= new Alarm(this, World.Game, Hide);
        if (_hide.IsSet)
            _later.Enqueue(World.Game.Elapsed + TimeSpan.FromSeconds(FlashSeconds));
        else
            _hide.Set(FlashSeconds);
    }

    private void Hide()
    {
        _meshRenderer.SetActive(false);
        if (_later.TryDequeue(out var next))
            _hide!.Set(next - World.Game.Elapsed);
    }
}

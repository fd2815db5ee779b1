using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>On the model's rig: hands the weapon system the arms' rig and its two aim constraints once the model is placed.</summary>
public sealed class PlayerRigUtility : Script
{
    public IPlayerWeapons? _weaponManager;
    public MultiAimConstraint? aimConstraint;
    public MultiAimConstraint? bodyAimConstraint;

    protected override void OnStart()
    {
        _weaponManager = Object.GetInParent<IPlayerWeapons>();
        if (_weaponManager is null)
            return;
        _weaponManager.rig = Object.Get<Rig>();
        _weaponManager.aimRig = aimConstraint;
        _weaponManager.bodyRig = bodyAimConstraint;
    }
}

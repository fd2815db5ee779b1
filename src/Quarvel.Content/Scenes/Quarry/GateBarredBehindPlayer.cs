using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>
/// Bars the works gate when the quest line asks, but only once the player stands on the pit side of it: a player
/// who went through into the works yard during the pit fight is not shut in, away from the rope that brings the
/// barricade down. The rockfall takes it down again.
/// </summary>
public sealed class GateBarredBehindPlayer : Script, IMissionObjectHandler
{
    /// <summary>How far on the pit side of the barricade the player must be before it goes up.</summary>
    private const float Clearance = 1.5f;

    public required SceneObject Planks;

    private bool _waiting;
    private Transform? _player;

    public bool DeactivateFlag { get; set; }

    protected override void OnCreate() => Planks.SetActive(false);

    public void TriggerActions()
    {
        _waiting = !DeactivateFlag;
        if (DeactivateFlag)
            Planks.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_waiting)
            return;
        _player ??= World.Objects.WithTag("Player")?.Transform;
        // The pit lies south of the gate.
        if (_player is null || _player.Position.Z > Transform.Position.Z - Clearance)
            return;
        _waiting = false;
        Planks.SetActive(true);
    }

    public void ActivateChildrens(MissionGameObject.TriggerType triggerType) { }

    public void SetCinematicFlag(bool flag) { }
}

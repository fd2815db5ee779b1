namespace Quarvel.Root.Player;

/// <summary>
/// The effect behind a mission game object: what activating or deactivating it plays, and what a hit on it does.
/// </summary>
public interface IMissionObjectHandler
{
    /// <summary>Set just before the deactivation effect is asked for; never set back.</summary>
    bool DeactivateFlag { get; set; }

    /// <summary>Plays the activation effect, or the deactivation one once the flag is set; returns at once.</summary>
    void TriggerActions();

    /// <summary>The player's weapons hit the object.</summary>
    void ActivateChildrens(MissionGameObject.TriggerType triggerType);

    /// <summary>False lets the following effects play without their camera cut-in.</summary>
    void SetCinematicFlag(bool flag);
}

namespace Quarvel.Root.Player;

/// <summary>The player's screen effects; the weapon system's effects component implements it.</summary>
public interface IScreenEffects
{
    /// <summary>Shows or hides the sniper's aimed look.</summary>
    void SetSniperFXs(bool isAiming);
}

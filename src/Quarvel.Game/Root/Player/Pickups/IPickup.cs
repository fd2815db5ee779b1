namespace Quarvel.Root.Player;

/// <summary>What taking a pickup does.</summary>
public interface IPickup
{
    void SetType();
}

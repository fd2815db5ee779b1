namespace Quarvel.Root.Player;

/// <summary>Where the player asks to see the way to the current goal: the HUD's path button.</summary>
public interface IPathRequests
{
    event Action? OnShowPathToTargetEvent;
}

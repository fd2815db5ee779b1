namespace Quarvel.Root.Player.Archer;

/// <summary>The relay on the player's archer, which the trajectory preview finds in the scene by its kind.</summary>
public sealed class ArcherAnimationEvents : BowClipRelay;

namespace Quarvel.Root.Player.Archer;

/// <summary>The relay on an enemy archer: a kind of its own, so the preview never follows an enemy's draw.</summary>
public sealed class EnemyArcherAnimationEvents : BowClipRelay;

using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Marks a campaign enemy, which the level hub counts at the start of a classic level.</summary>
public sealed class EnemyType : Script;

using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>The team of an arena fighter, bot or player; equal indices are friends.</summary>
public sealed class FactionManager : Script
{
    public int selectedFactionIndex;
}

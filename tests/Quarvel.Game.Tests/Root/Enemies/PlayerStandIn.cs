using Quarvel.Engine.Scenes;

namespace Quarvel.Game.Tests.Root.Enemies;

/// <summary>Answers the player's damage message and keeps what it took.</summary>
public sealed class PlayerStandIn : Script
{
    public readonly List<int> Hits = [];

    public void GetDamageMessage(int damage) => Hits.Add(damage);
}

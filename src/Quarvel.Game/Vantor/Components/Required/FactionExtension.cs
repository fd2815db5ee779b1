using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Gives a target that is not an agent, such as the player, a faction, so that agents can detect it.</summary>
public sealed class FactionExtension : Script, IFaction
{
    public int CurrentFaction;

    public int GetFaction() => CurrentFaction;
}

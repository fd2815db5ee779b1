namespace Quarvel.Vantor;

/// <summary>Whatever agents can tell friend from foe by: its index in the faction table.</summary>
public interface IFaction
{
    int GetFaction();
}

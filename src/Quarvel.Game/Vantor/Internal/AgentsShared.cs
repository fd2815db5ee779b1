namespace Quarvel.Vantor;

/// <summary>What every agent of one world shares: the faction names and the layers of body-part colliders.</summary>
internal sealed class AgentsShared
{
    public int LBDLayers;
    public VantorFactionData? FactionData;
}

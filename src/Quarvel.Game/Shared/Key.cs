namespace Quarvel.Shared;

/// <summary>One kind of mission key the player holds: its id (that of the door it opens) and how many.</summary>
[Serializable]
public sealed class Key
{
    public int ID;
    public int Amount;
}

namespace Quarvel.Root.Player;

/// <summary>The weapon table: one row per weapon, looked up by id.</summary>
public sealed class Weapon(IReadOnlyList<WeaponData> weapons)
{
    public IReadOnlyList<WeaponData> weapons { get; } = weapons;

    /// <summary>
    /// A copy of the row whose id is <paramref name="id"/>; failing that, the first whose id contains it. The exact
    /// match goes first so that "Parker" does not find "ParkerDHE". No row at all is an out-of-range error.
    /// </summary>
    public WeaponData GetDataByID(string id)
    {
        foreach (var row in weapons)
            if (row.id == id)
                return row;
        foreach (var row in weapons)
            if (row.id.Contains(id, StringComparison.Ordinal))
                return row;
        throw new ArgumentOutOfRangeException(nameof(id), id, "No weapon row has this id");
    }

    public WeaponData GetWeapon(string id) => GetDataByID(id);

    public bool Contains(string id)
    {
        foreach (var row in weapons)
            if (row.id.Contains(id, StringComparison.Ordinal))
                return true;
        return false;
    }
}

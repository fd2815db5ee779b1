using Quarvel.Engine.Assets;

namespace Quarvel.Shared;

/// <summary>
/// The stats and prices of one catalogue weapon. The field names are the keys of the catalogue's attribute
/// data and the constructor's parameter names match the properties, so both stored forms read back.
/// </summary>
[Serializable]
public sealed class ItemAttributes
{
    [Stored]
    private readonly float damage;

    [Stored]
    private readonly float accuracy;

    [Stored]
    private readonly float range;

    [Stored]
    private readonly float firerate;

    [Stored]
    private readonly int rarity;

    [Stored]
    private readonly float reload;

    [Stored]
    private readonly int category;

    [Stored]
    private readonly int pricew;

    [Stored]
    private readonly int pricem1;

    [Stored]
    private readonly int pricem2;

    [Stored]
    private readonly int pricem3;

    [Stored]
    private readonly int display;

    [Stored]
    private readonly int currency;

    public ItemAttributes(
        float damage,
        float accuracy,
        float range,
        float firerate,
        int rarity,
        float reload,
        int category,
        int pricew,
        int pricem1,
        int pricem2,
        int pricem3,
        int display,
        int currency
    )
    {
        this.damage = damage;
        this.accuracy = accuracy;
        this.range = range;
        this.firerate = firerate;
        this.rarity = rarity;
        this.reload = reload;
        this.category = category;
        this.pricew = pricew;
        this.pricem1 = pricem1;
        this.pricem2 = pricem2;
        this.pricem3 = pricem3;
        this.display = display;
        this.currency = currency;
    }

    public float Damage => damage;
    public float Accuracy => accuracy;
    public float Range => range;
    public float Firerate => firerate;

    /// <summary>A <see cref="ShardRarity"/> value.</summary>
    public int Rarity => rarity;
    public float Reload => reload;

    /// <summary>An <see cref="AmmoType"/> value; also the weapon's column in the store.</summary>
    public int Category => category;

    /// <summary>The weapon's price in cubes.</summary>
    public int Pricew => pricew;
    public int Pricem1 => pricem1;
    public int Pricem2 => pricem2;
    public int Pricem3 => pricem3;

    /// <summary>-1 keeps the weapon out of the store's list.</summary>
    public int Display => display;

    /// <summary>Carried along with the weapon; nothing interprets it.</summary>
    public int Currency => currency;
}

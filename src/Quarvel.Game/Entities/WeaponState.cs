using System.Globalization;
using Quarvel.Engine.Assets;
using Quarvel.Shared;

namespace Quarvel.Entities;

/// <summary>
/// What is saved with an owned weapon. The two fields, by these names, are the keys of the weapon's
/// inventory data (see <see cref="UserWeapon.GetCustomData"/>), so this stays a class with no other fields.
/// </summary>
[Serializable]
public sealed class WeaponState
{
    [Stored]
    private int level;

    [Stored]
    private WeaponModifier modifierID;

    public WeaponState(int level, WeaponModifier modifierID)
    {
        this.level = level;
        this.modifierID = modifierID;
    }

    public int Level => level;
    public WeaponModifier ModifierID => modifierID;

    public void SetLevel(int level) => this.level = level;

    public void SetModifier(WeaponModifier modifierID) => this.modifierID = modifierID;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Level: {0}, ModifierID: {1}",
            level,
            modifierID
        );
}

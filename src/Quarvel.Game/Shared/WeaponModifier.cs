using Quarvel.SystemUtilities;

namespace Quarvel.Shared;

/// <summary>
/// The names of the modifiers applied to an owned weapon. Its text form is its data JSON, such as
/// {"Modifiers":["Scope"]}, which is how the weapon's inventory data stores it.
/// </summary>
[Serializable]
public sealed class WeaponModifier
{
    public List<string> Modifiers = [];

    public override string ToString() => AssetReferenceExtension.Serialize(this);
}

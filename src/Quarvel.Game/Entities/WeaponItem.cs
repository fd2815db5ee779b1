using Quarvel.Shared;

namespace Quarvel.Entities;

/// <summary>One entry of the weapon catalogue; <see cref="Id"/> names the weapon everywhere.</summary>
/// <remarks>Equal attributes are the same attribute object: <see cref="ItemAttributes"/> has no value equality.</remarks>
public sealed record WeaponItem(string Id, string Name, ItemAttributes Attributes);

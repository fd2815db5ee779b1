/*
 * Carries one weapon grant as read-only values: the weapon's id, an annotation and its starting
 * state, which RewardService fills before passing a list to the weapon port.
 */
using Quarvel.Entities;

namespace Quarvel.Domain.Services.Reward;

/// <summary>A request to grant one weapon.</summary>
public sealed class WeaponToAdd(string id, string annotation, WeaponState weaponState)
{
    public const string InitialUnitsAnnotation = "Initial Weapons";
    public const string InitialExtraPurchase = "Purchase cube Weapons";

    public string Id { get; } = id;
    public string Annotation { get; } = annotation;
    public WeaponState weaponState { get; } = weaponState;
}

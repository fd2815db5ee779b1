namespace Quarvel.Vantor;

/// <summary>What an attack clip's event hands the combat component: an ability, if any, and a launch point's name.</summary>
public sealed record AttackEventParameters(
    VantorAbilityObject? ObjectParameter,
    string StringParameter
);

using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>What an attacker may ask of its target.</summary>
public interface ICombat
{
    /// <summary>The object to aim at.</summary>
    Transform TargetTransform();

    /// <summary>The point to aim at.</summary>
    Vector3 DamagePosition();

    bool IsAttacking();

    bool IsBlocking();

    bool IsDodging();

    void TriggerStun(float StunLength);
}

using System.Numerics;

namespace Quarvel.Root.BFX2;

/// <summary>Anything a gun or an enemy fires: given its direction and damage as it leaves.</summary>
public interface IProjectile
{
    void Initialize(Vector3 shootDirection, float damage);
}

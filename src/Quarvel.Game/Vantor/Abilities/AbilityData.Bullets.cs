using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

public static partial class AbilityData
{
    /// <summary>Instant shots: each bullet is a ray, seen as a tracer that lasts a moment.</summary>
    public sealed class BulletProjectileData
    {
        public bool Enabled = true;
        public Template? BulletObject;
        public int TotalBullets = 1;
        public float TimeBetweenBullets = 0.2f;
        public float BulletRange = 60f;
        public float TracerSeconds = 1f;
    }
}

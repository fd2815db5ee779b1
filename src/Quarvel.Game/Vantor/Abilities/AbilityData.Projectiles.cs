using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

public static partial class AbilityData
{
    /// <summary>What a flying projectile is and the effects it shows as it appears, leaves and lands.</summary>
    public sealed class ProjectileData
    {
        /// <summary>Switches the three effects; the projectile flies either way.</summary>
        public bool Enabled = true;
        public Template? SpawnProjectileEffect;
        public float SpawnProjectileTimeoutSeconds = 2f;
        public List<AudioClip> SpawnProjectileSoundsList = [];
        public Template? ProjectileEffect;
        public float ProjectileTimeoutSeconds = 6f;
        public AudioClip? TravelSound;

        /// <summary>Names of the projectile's own parts hidden when it lands.</summary>
        public List<string> EffectsToDisable = [];
        public Template? LaunchProjectileEffect;
        public float LaunchProjectileTimeoutSeconds = 2f;
        public float LaunchProjectileDelay;
        public List<AudioClip> LaunchProjectileSoundsList = [];
        public Template? ImpactEffect;
        public float ImpactTimeoutSeconds = 6f;
        public List<AudioClip> ImpactSoundsList = [];

        public void SpawnEffect(SceneObject Owner, Vector3 SpawnPosition)
        {
            if (Enabled)
                SpawnEffectAndSound(
                    Owner,
                    SpawnPosition,
                    SpawnProjectileEffect,
                    SpawnProjectileTimeoutSeconds,
                    SpawnProjectileSoundsList
                );
        }

        public void SpawnLaunchProjectileEffect(SceneObject Owner, Vector3 SpawnPosition)
        {
            if (Enabled)
                SpawnEffectAndSound(
                    Owner,
                    SpawnPosition,
                    LaunchProjectileEffect,
                    LaunchProjectileTimeoutSeconds,
                    LaunchProjectileSoundsList
                );
        }

        public void SpawnImpactEffect(SceneObject Owner, Vector3 SpawnPosition)
        {
            if (Enabled)
                SpawnEffectAndSound(
                    Owner,
                    SpawnPosition,
                    ImpactEffect,
                    ImpactTimeoutSeconds,
                    ImpactSoundsList
                );
        }
    }

    /// <summary>A bolt that may home in, fan out or spread.</summary>
    public sealed class GeneralProjectileData
    {
        public bool Enabled = true;
        public int ProjectileSpeed = 30;

        /// <summary>Degrees; a target further off the facing than half this is not aimed at.</summary>
        public int ProjectileMaxLaunchAngle = 140;
        public int TotalProjectiles = 2;
        public float TimeBetweenProjectiles = 0.2f;
        public bool AttachToTarget;
    }

    /// <summary>A straight bolt at the target.</summary>
    public sealed class ArrowProjectileData
    {
        public bool Enabled = true;
        public int ProjectileSpeed = 30;
        public bool AttachToTarget = true;
    }

    /// <summary>A rain of bolts falling on a disc from above.</summary>
    public sealed class AerialProjectileData
    {
        public enum SpawnSources
        {
            AboveSelf = 0,
            AboveTarget = 1,
        }

        public enum AimSources
        {
            TargetPosition = 0,
            GroundPosition = 1,
        }

        public bool Enabled = true;
        public Template? AerialEffect;
        public float AerialEffectTimeoutSeconds = 2f;
        public SpawnSources SpawnSource = SpawnSources.AboveSelf;
        public AimSources AimSource = AimSources.TargetPosition;
        public float HeightOffset = 12f;

        /// <summary>Degrees of random tilt of each bolt away from straight down.</summary>
        public float LaunchAngle;
        public float Radius = 4f;
        public int ProjectileSpeed = 30;
        public int TotalProjectiles = 2;
        public float TimeBetweenProjectiles = 0.2f;
        public bool AttachToTarget;

        /// <summary>Shows the effect above the owner or the target, as the spawn source says.</summary>
        public void SpawnAerialEffect(SceneObject Owner, Transform? Target)
        {
            if (!Enabled || AerialEffect is not { } effect)
                return;
            var centre =
                SpawnSource == SpawnSources.AboveTarget && Target.IsAliveTransform()
                    ? Target!.Position
                    : Owner.Transform.Position;
            VantorObjectPool.SpawnEffect(
                Owner.World,
                effect,
                centre + new Vector3(0, HeightOffset, 0),
                Quaternion.Identity,
                AerialEffectTimeoutSeconds
            );
        }
    }

    /// <summary>A wave that runs along the ground, climbs slopes and stops at walls.</summary>
    public sealed class GroundProjectileData
    {
        public bool Enabled = true;

        /// <summary>Layers of the ground the wave runs on.</summary>
        public int AllignmentLayers;
        public float AlignmentSpeed = 10f;

        /// <summary>Limits the ground normal's sideways parts to a hundredth of this.</summary>
        public float MaxAlignmentAngle = 45f;

        /// <summary>Degrees from straight up at which a surface stops the wave.</summary>
        public float KillAngle = 90f;
        public float HeightOffset;
        public float MaxTravelDistance = 10f;
        public float AngleSpread = 45f;
        public int ProjectileSpeed = 30;
        public int TotalProjectiles = 2;
        public float TimeBetweenProjectiles = 0.2f;
    }

    /// <summary>Steering toward the target for a while, until the projectile comes close.</summary>
    public sealed class HomingData
    {
        public bool Enabled;
        public float HomingSeconds;
        public float MinimumHomingDistance;

        /// <summary>Radians a second.</summary>
        public float HomingSpeed = 4f;
    }

    /// <summary>Random scatter, or a fan spread evenly across the facing.</summary>
    public sealed class SpreadData
    {
        public enum SpreadTypes
        {
            Random = 0,
            HorizontalRadius = 1,
        }

        public bool Enabled;
        public SpreadTypes SpreadType = SpreadTypes.Random;
        public float MinSpreadX;
        public float MaxSpreadX;
        public float MinSpreadY;
        public float MaxSpreadY;
        public float SpreadAngleX = 180f;
        public float TiltAngleY;
        public float SpawnDistance = 0.5f;
    }

    /// <summary>What a projectile can hit and how long it lingers where it landed.</summary>
    public sealed class ColliderData
    {
        public bool Enabled = true;
        public int CollidableLayers = PhysicsLayers.All;
        public int ProjectileLayer = 2;
        public float CollisionTimeout = 3f;
        public float ColliderRadius = 0.05f;
        public float ZOffet;
    }
}

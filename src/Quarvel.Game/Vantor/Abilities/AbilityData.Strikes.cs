using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

public static partial class AbilityData
{
    /// <summary>How far and how wide of the agent's facing a melee strike reaches, and what a blow that lands shows.</summary>
    public sealed class MeleeData
    {
        public bool Enabled;
        public Template? ImpactEffect;
        public float ImpactEffectTimeoutSeconds = 2f;
        public List<AudioClip> ImpactSoundsList = [];
        public float MaxDamageDistance = 4f;
        public float MaxDamageAngle = 90f;
    }

    /// <summary>A blast around the agent that strikes every enemy within its radius once.</summary>
    public sealed class AreaOfEffectData
    {
        public bool Enabled = true;

        /// <summary>The blast; the strike is made from its instance, so without it nothing is struck.</summary>
        public Template? VisualEffect;
        public float VisualEffectTimeoutSeconds = 6f;
        public float HeightOffset;
        public float Radius = 3f;
        public float Delay;
        public Template? HitTargetEffect;
        public float HitTargetEffectTimeoutSeconds = 2f;
        public List<AudioClip> AOESoundsList = [];

        /// <summary>Shows the blast at <paramref name="SpawnPosition"/> with one of its sounds; null when there is none.</summary>
        public SceneObject? SpawnAOEEffect(SceneObject Owner, Vector3 SpawnPosition)
        {
            if (!Enabled)
                return null;
            SceneObject? blast = null;
            if (VisualEffect is { } template)
            {
                blast = VantorObjectPool.SpawnEffect(
                    Owner.World,
                    template,
                    SpawnPosition,
                    Quaternion.Identity,
                    VisualEffectTimeoutSeconds
                );
                blast.Name = template.Name;
            }
            PlaySound(Owner, SpawnPosition, AOESoundsList, changePitch: true);
            return blast;
        }
    }

    /// <summary>Vanishing and reappearing beside the target, each step shown and heard where it happens.</summary>
    public sealed class TeleportData
    {
        public bool Enabled = true;
        public Template? DisappearEffect;
        public float DisappearEffectTimeoutSeconds = 2f;
        public List<AudioClip> DisappearSoundsList = [];

        /// <summary>Counts the agent as attacking from the warning until just after it reappears, so it can be dodged.</summary>
        public bool ReappearTriggersAvoidable;
        public Template? ReappearIndicatorEffect;
        public float ReappearIndicatorEffectTimeoutSeconds = 2f;
        public float ReappearDelay = 0.15f;
        public List<AudioClip> ReappearIndicatorSoundsList = [];
        public Template? ReappearEffect;
        public float ReappearEffectTimeoutSeconds = 2f;
        public List<AudioClip> ReappearSoundsList = [];

        /// <summary>The agent stays hidden for this long minus half a second.</summary>
        public float TeleportTime = 1f;
        public float TeleportRadius = 3f;
    }
}

namespace Quarvel.Vantor;

public static partial class AbilityData
{
    /// <summary>How far and how wide of the agent's facing a melee strike reaches.</summary>
    public sealed class MeleeData
    {
        public bool Enabled;
        public float MaxDamageDistance = 4f;
        public float MaxDamageAngle = 90f;
    }

    /// <summary>A blast around the agent that strikes every enemy within its radius once.</summary>
    public sealed class AreaOfEffectData
    {
        public bool Enabled = true;
        public float HeightOffset;
        public float Radius = 3f;
        public float Delay;
    }

    /// <summary>Vanishing and reappearing beside the target.</summary>
    public sealed class TeleportData
    {
        public bool Enabled = true;
        public float ReappearDelay = 0.15f;

        /// <summary>The agent stays hidden for this long minus half a second.</summary>
        public float TeleportTime = 1f;
        public float TeleportRadius = 3f;
    }
}

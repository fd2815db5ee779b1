namespace Quarvel.Vantor;

public static partial class AbilityData
{
    /// <summary>Whom an ability aims at.</summary>
    public enum TargetTypes
    {
        CurrentTarget = 0,
        ClosestEnemy = 1,
        SingleRandomEnemy = 2,
        MultipleRandomEnemies = 3,
    }

    public sealed class TargetTypeData
    {
        public bool Enabled = true;
        public TargetTypes TargetType = TargetTypes.CurrentTarget;
    }

    /// <summary>A chance per hit to stun the target for a while.</summary>
    public sealed class StunnedData
    {
        public bool Enabled;

        /// <summary>Percent; 0 never stuns, 100 or more always does.</summary>
        public float OddsToStun = 50f;
        public float StunLength = 3f;

        public bool RollForStun(Random random) => OddsToStun >= random.Next(1, 101);
    }

    /// <summary>How much a hit of the ability hurts.</summary>
    public sealed class DamageData
    {
        public bool Enabled = true;
        public bool UseCriticalHits;
        public bool UseDamageOverTime;
        public BaseDamageClass BaseDamageSettings = new();
        public CriticalHitClass CriticalHitSettings = new();
        public DamageOverTimeClass DamageOverTimeSettings = new();

        /// <summary>
        /// Rolled before the amount, and reported to the target as the critical flag even when critical hits add
        /// nothing, so the number still shows as critical.
        /// </summary>
        public bool GenerateCritHit(Random random)
        {
            var roll = (int)MathF.Round(random.NextSingle() * 100f, MidpointRounding.ToEven);
            return CriticalHitSettings.CriticalHitOdds >= roll;
        }

        public int GenerateDamage(bool IsCritHit, Random random)
        {
            var damage = BaseDamageSettings.UseRandomAmounts
                ? random.Next(BaseDamageSettings.MinAmount, BaseDamageSettings.MaxAmount + 1)
                : BaseDamageSettings.BaseAmount;
            if (IsCritHit && UseCriticalHits)
            {
                // The multiplier is a percent of the damage: 1.1 adds 1.1 %, so small hits gain nothing. Multiplying
                // the damage first keeps whole percents whole in single precision (20 % of 50 is 10, not 9.99).
                var extra = damage * CriticalHitSettings.CriticalHitMultiplier * 0.01f;
                damage += (int)MathF.Floor(extra);
            }
            return damage;
        }

        public sealed class BaseDamageClass
        {
            public bool UseRandomAmounts;
            public int BaseAmount = 5;
            public int MinAmount = 5;
            public int MaxAmount = 10;
            public int RagdollForce = 25;
        }

        public sealed class CriticalHitClass
        {
            public float CriticalHitOdds = 6.25f;
            public float CriticalHitMultiplier = 1.1f;
        }

        public sealed class DamageOverTimeClass
        {
            public float OverTimeEffectTimeOutSeconds = 1.5f;
            public float TickRate = 1f;
            public int DamagePerTick = 1;
            public float DamageOverTimeLength = 3f;
        }
    }
}

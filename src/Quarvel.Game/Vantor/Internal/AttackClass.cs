namespace Quarvel.Vantor;

public enum AttackPickTypes
{
    Odds = 0,
    Order = 1,
    Random = 2,
}

/// <summary>The attacks of one weapon type and how the next one is picked.</summary>
public sealed class AttackClass
{
    public int AttackListIndex;
    public AttackPickTypes AttackPickType = AttackPickTypes.Order;
    public List<AttackData> AttackDataList = [];

    /// <summary>One attack: the ability it launches, the clip that launches it and how far it reaches.</summary>
    public sealed class AttackData
    {
        public VantorAbilityObject? AbilityObject;
        public int AttackAnimation;
        public int AttackOdds = 25;
        public float AttackDistance = 3f;
        public float TooCloseDistance = 1f;
        public bool CooldownIgnored;

        /// <summary>Game time the attack was last used with its cooldown counted; 0 means never.</summary>
        public float CooldownTimeStamp;
    }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// Swings once a second at the player, in combos of three: the first a plain attack, the next two combo moves. The
/// combo step is the class's own, read by the hit that lands.
/// </summary>
public class BasicMeleeAttack(Boss b) : IState
{
    private const float TIME_TO_ATK = 1f;
    private const int LongestCombo = 3;

    protected readonly Boss m_boss = b;
    private float m_timeToWait;

    public float rotSpeed { get; set; } = 3f;

    /// <summary>The combo step of the last swing: 1 to 3.</summary>
    public static int comboMultiplier
    {
        get => Slot.Melee;
        set => Slot.Melee = value;
    }

    protected virtual bool IsRange => false;

    protected virtual int Combo
    {
        get => comboMultiplier;
        set => comboMultiplier = value;
    }

    public void OnEnter()
    {
        m_boss.SwapMode(IsRange);
        m_boss.SetAttack(true);
        m_boss.SetCombo(true);
        Combo = 1;
        m_boss.DoAttackAnimation(1);
        m_timeToWait = TIME_TO_ATK;
    }

    public void Tick()
    {
        BossMoves.TurnTowardsPlayer(m_boss, rotSpeed);
        m_timeToWait -= m_boss.World.Time.Delta;
        if (m_timeToWait > 0f)
            return;
        m_timeToWait = TIME_TO_ATK;
        Combo = Combo >= LongestCombo ? 1 : Combo + 1;
        m_boss.DoAttackAnimation(Combo);
    }

    public void OnExit()
    {
        m_boss.SetAttack(false);
        m_boss.SetCombo(false);
    }

    public void UpdateMe() { }

    private protected static Combos Slot => Engine.World.Running.State.Get<Combos>();

    private protected sealed class Combos
    {
        public int Melee = 1;
        public int Range = 1;
    }
}

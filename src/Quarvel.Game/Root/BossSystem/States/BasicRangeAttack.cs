namespace Quarvel.Root.BossSystem;

/// <summary>Fires at the player once a second, in combos of three, with its own combo step.</summary>
public sealed class BasicRangeAttack(Boss b) : BasicMeleeAttack(b)
{
    public static new int comboMultiplier
    {
        get => Slot.Range;
        set => Slot.Range = value;
    }

    protected override bool IsRange => true;

    protected override int Combo
    {
        get => comboMultiplier;
        set => comboMultiplier = value;
    }
}

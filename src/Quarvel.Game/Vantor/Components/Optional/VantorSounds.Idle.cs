namespace Quarvel.Vantor;

public sealed partial class VantorSounds
{
    private float _idleSoundTimer;

    /// <summary>Counts towards the next idle sound while the agent stands.</summary>
    public void AdvanceIdleSound() => _idleSoundTimer += World.Time.Delta;
}

namespace Quarvel.Vantor;

/// <summary>
/// An agent's animation state as one bit; combat actions keep masks of them, and a mask matches when it shares a bit
/// with the current state.
/// </summary>
[Flags]
public enum AnimationStateTypes
{
    None = 0,
    Idling = 2,
    Moving = 4,
    BackingUp = 8,
    TurningLeft = 16,
    TurningRight = 32,
    Attacking = 64,
    Strafing = 128,
    Blocking = 256,
    Dodging = 512,
    Recoiling = 1024,
    Stunned = 2048,
    GettingHit = 4096,
    Equipping = 8192,
    SwitchingWeapons = 16384,
    Dead = 32768,
    Emoting = 65536,
    Everything = -1,
}

public static class AnimationStateTypesExtensions
{
    public static bool Matches(this AnimationStateTypes mask, AnimationStateTypes state) =>
        (mask & state) != 0;
}

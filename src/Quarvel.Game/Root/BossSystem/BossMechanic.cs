using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// A scripted move a boss's timeline starts. A middle mechanic (type 0) is played at its marker, once the boss has
/// walked there; a normal one (type 1) where the boss stands.
/// </summary>
public abstract class BossMechanic : Script
{
    public const int Middle = 0;
    public const int Normal = 1;

    public abstract string MechanicName();

    public abstract void PlayMechanic();

    public abstract bool IsPlayingMechanic();

    public abstract int MechanicType();

    public abstract Transform GetMarker();

    /// <summary>Per-frame work while the mechanic's state is current.</summary>
    public abstract void Tick();

    /// <summary>Clean-up as the mechanic's state is left.</summary>
    public abstract void ExitMechanic();

    /// <summary>The boss's animation reached the release of a throw.</summary>
    public abstract void AnimationDone();
}

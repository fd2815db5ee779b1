using System.Numerics;

namespace Quarvel.Engine.Animation;

/// <summary>What a state plays: a <see cref="Clip"/> or a <see cref="BlendTree"/> of clips.</summary>
public abstract class Motion
{
    private protected Motion(string name) => Name = name;

    public string Name { get; }

    /// <summary>Seconds one pass takes at speed 1, for the parameter values given.</summary>
    internal abstract float LengthAt(Animator animator);

    public abstract bool IsLooping { get; }

    /// <summary>Every clip this motion can play, for binding.</summary>
    internal abstract IEnumerable<Clip> Clips { get; }

    internal abstract void Sample(
        Animator animator,
        float normalizedTime,
        float weight,
        PoseBuffer pose
    );

    /// <summary>Queues the events passed between two normalised times; <paramref name="includeStart"/> counts one at the start.</summary>
    internal abstract void CollectEvents(
        Animator animator,
        float from,
        float to,
        bool includeStart,
        List<ClipEvent> into
    );

    /// <summary>How far the root moved and turned between two normalised times, in the object's own frame.</summary>
    internal abstract (Vector3 Move, float TurnDegrees) RootDelta(
        Animator animator,
        float from,
        float to
    );
}

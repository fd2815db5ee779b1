/*
 * Animators and rigs join and leave through Add and Remove, even in the middle of a step; removal
 * only blanks a slot, and Step drops the blanks once both loops have ended.
 */
namespace Quarvel.Engine.Animation;

/// <summary>Steps every enabled animator, then every rig builder, once a frame.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animator?> _animators = [];
    private readonly List<RigBuilder?> _rigs = [];
    private bool _compact;

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;
        // Count is read again on each pass, so an animator added by an event handler during the
        // loop still runs this frame.
        for (var i = 0; i < _animators.Count; i++)
            _animators[i]?.Evaluate();
        for (var i = 0; i < _rigs.Count; i++)
            _rigs[i]?.Evaluate();
        if (_compact)
        {
            _animators.RemoveAll(a => a is null);
            _rigs.RemoveAll(r => r is null);
            _compact = false;
        }
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Add(RigBuilder rig) => _rigs.Add(rig);

    internal void Remove(Animator animator) => Null(_animators, animator);

    internal void Remove(RigBuilder rig) => Null(_rigs, rig);

    private void Null<T>(List<T?> list, T item)
        where T : class
    {
        var index = list.IndexOf(item);
        if (index < 0)
            return;
        // Taking entry 1 out while Step is at index 1 would shift entry 2 down and skip it.
        list[index] = null;
        _compact = true;
    }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Animation;

/// <summary>
/// Applies its rigs' constraints, in order, after the animators have posed the parts. Disabled, it leaves the
/// clips' pose alone.
/// </summary>
public sealed class RigBuilder : Script
{
    private readonly List<(Rig Rig, MultiAimConstraint[] Constraints)> _built = [];
    private bool _isBuilt;

    /// <summary>The rigs applied, first to last; rebuild after changing them or their constraints.</summary>
    public List<Rig> Layers { get; } = [];

    /// <summary>Collects each rig's constraints again and takes in changed sources and offsets.</summary>
    public void Build()
    {
        _built.Clear();
        foreach (var rig in Layers)
        {
            var constraints = rig.Object.GetAllInChildren<MultiAimConstraint>().ToArray();
            foreach (var constraint in constraints)
                constraint.Build();
            _built.Add((rig, constraints));
        }
        _isBuilt = true;
    }

    protected override void OnEnable() => World.Animation.Add(this);

    protected override void OnDisable() => World.Animation.Remove(this);

    internal void Evaluate()
    {
        if (!_isBuilt)
            Build();
        foreach (var (rig, constraints) in _built)
        {
            if (!rig.IsAlive)
                continue;
            var weight = rig.Object.ActiveInHierarchy ? rig.Weight : 0f;
            foreach (var constraint in constraints)
                if (constraint.IsAlive && constraint.Enabled)
                    constraint.Evaluate(weight);
        }
    }
}

using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The components of one agent before they go on its object, so that a kind can set its way of fighting on them;
/// <see cref="AddTo"/> puts them on in the order the hub expects, the hub last.
/// </summary>
public sealed class AgentParts
{
    public required BoxCollider Collider;
    public required NavAgent Nav;
    public required Animator Animator;
    public required VantorHealth Health;
    public required VantorDetection Detection;
    public required VantorBehaviors Behaviors;
    public required VantorCombat Combat;
    public required VantorAnimation Animation;
    public required VantorMovement Movement;
    public required VantorEvents Events;

    /// <summary>What else the kind carries, put on before the hub.</summary>
    public readonly List<Component> Extras = [];

    public T Add<T>(T component)
        where T : Component
    {
        Extras.Add(component);
        return component;
    }

    public VantorSystem AddTo(SceneObject root)
    {
        root.Add(Collider);
        root.Add(Nav);
        root.Add(Animator);
        root.Add(Health);
        root.Add(Detection);
        root.Add(Behaviors);
        root.Add(Combat);
        root.Add(Animation);
        root.Add(Movement);
        root.Add(Events);
        foreach (var extra in Extras)
            root.Add(extra);
        return root.Add(new VantorSystem());
    }
}

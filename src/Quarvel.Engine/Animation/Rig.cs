using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Animation;

/// <summary>
/// A group of constraints faded in and out together: at weight 0 the clips' pose stands, at 1 the constraints
/// have their full say. The constraints live on this object's children.
/// </summary>
public sealed class Rig : Component
{
    private float _weight = 1f;

    public float Weight
    {
        get => _weight;
        set => _weight = Mathq.Clamp01(value);
    }
}

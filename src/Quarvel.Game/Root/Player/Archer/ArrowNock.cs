using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>How every bow nocks an arrow: made on the bow, held on it, its body still until the release.</summary>
internal static class ArrowNock
{
    /// <summary>Makes an arrow of <paramref name="prefab"/> on <paramref name="bow"/>; <paramref name="body"/> is its body, held still.</summary>
    public static SceneObject Nock(Transform bow, Template prefab, out Body? body)
    {
        var arrow = bow.Object.World.Instantiate(prefab, bow.Position, Quaternion.Identity);
        arrow.Transform.SetParent(bow, keepWorld: false);
        arrow.Transform.LocalPosition = Vector3.Zero;
        arrow.Transform.LocalRotation = Quaternion.Identity;
        body = arrow.Get<Body>();
        if (body is not null)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        return arrow;
    }
}

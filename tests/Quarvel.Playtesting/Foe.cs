using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Playthroughs;

/// <summary>Someone the scripted player fights: its body, and its health as it stands now.</summary>
public sealed record Foe(SceneObject Object, Func<int> Health)
{
    public Vector3 Position => Object.Transform.Position;

    /// <summary>The campaign's agents that stand and fight.</summary>
    public static IEnumerable<Foe> Agents(World world) =>
        world
            .Objects.FindAll<VantorHealth>()
            .Where(h =>
                h.Object.Tag == "Enemy" && h.Object.ActiveInHierarchy && h.CurrentHealth > 0
            )
            .Select(h => new Foe(h.Object, () => h.CurrentHealth));
}

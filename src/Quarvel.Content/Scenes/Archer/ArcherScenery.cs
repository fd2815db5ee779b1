using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>
/// What dresses the chasm and draws no arrow: trees and bushes at the back of the platforms, out of every line of
/// fire, a rock or two on the middle ledge, and clouds. The platforms move from level to level, so what stands on
/// them is their child and is not merged into the still scenery.
/// </summary>
public static class ArcherScenery
{
    // Behind the archers as the camera sees them (it looks along -x), clear of the arrows' flight near x = 0.
    private static readonly (Vector3 At, int Tree)[] OnA =
    [
        (new(-3f, 0, -2.5f), 1),
        (new(-3.2f, 0, 2.8f), 4),
    ];
    private static readonly (Vector3 At, int Tree)[] OnB =
    [
        (new(-6.3f, 0, 2.6f), 2),
        (new(6.2f, 0, 2.8f), 6),
    ];
    private const int Clouds = 12;

    public static void Dress(
        SceneBuilder scene,
        SceneObject platformA,
        SceneObject platformB,
        SceneObject middle
    )
    {
        foreach (var (at, tree) in OnA)
            Place(scene, platformA, Props.Tree(tree), at, yaw: tree * 20f);
        foreach (var (at, tree) in OnB)
            Place(scene, platformB, Props.Tree(tree), at, yaw: tree * 20f);
        Place(scene, platformA, Props.Bush, new(-3.2f, 0, 0.2f), yaw: 10f);
        Place(scene, platformA, Props.Bush, new(2.9f, 0, -3f), yaw: 40f);
        Place(scene, platformB, Props.Bush, new(6f, 0, -2.6f), yaw: 25f);
        Place(scene, platformB, Props.Rock(1), new(-6.2f, 0, -2.8f), yaw: 15f);
        Place(scene, middle, Props.Rock(3), new(-6f, 0, 1.6f), yaw: 30f);
        Place(scene, middle, Props.Bush, new(6f, 0, -1.4f), yaw: 5f);
        var sky = scene.Object("Clouds");
        for (var i = 0; i < Clouds; i++)
        {
            var cloud = scene.World.CreateObject("Cloud", sky);
            cloud.Transform.Position = new(-70 + i % 4 * 18, 34 + i % 3 * 4, -50 + i * 13);
            cloud.Transform.Rotation = Mathq.Euler(0, i * 17f % 40 - 20);
            cloud.Add(new ModelRenderer { Model = Props.Cloud, Static = true });
        }
    }

    private static void Place(
        SceneBuilder scene,
        SceneObject on,
        Model model,
        Vector3 at,
        float yaw
    )
    {
        var prop = scene.World.CreateObject(model.Name, on);
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalRotation = Mathq.Euler(0, yaw);
        prop.Add(new ModelRenderer { Model = model });
    }
}

/*
 * Builds a fixed scene out of static geometry and one camera. The crate model is built once and
 * shared by each crate object, while Build creates the objects anew in the builder it is given.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop.Hosting;

/// <summary>A small lit yard with a few crates, shown while the game has no scenes of its own.</summary>
internal sealed class PlaceholderScene : SceneDefinition
{
    public const string SceneName = "Yard";

    /// <summary>
    /// The band is 1 wide against the body's 0.94, so it stands out 0.03 on each side and their
    /// faces never coincide.
    /// </summary>
    private static readonly Model Crate = new ModelBuilder("Crate")
        .Box(new Vector3(0, 0.5f, 0), new Vector3(0.94f), Colour.FromHex(0xCE9A58))
        .Box(new Vector3(0, 0.5f, 0), new Vector3(1f, 0.13f, 1f), Colour.FromHex(0xA9713F))
        .Build();

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        scene
            .Object("Ground")
            .Add(
                new BoxRenderer
                {
                    Static = true,
                    Colour = Colour.FromHex(0x74B74A),
                    Size = new Vector3(600, 1, 600),
                    Centre = new Vector3(0, -0.5f, 0),
                }
            );
        // Crates step 2 along x and alternate between two rows: i = 0 lands at (-4, 0, 8), i = 1
        // at (-2, 0, 10).
        for (var i = 0; i < 5; i++)
        {
            var crate = scene.Object($"Crate {i}");
            crate.Transform.Position = new Vector3(-4 + i * 2, 0, 8 + (i % 2) * 2);
            crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.4f, 0, 0);
            crate.Add(new ModelRenderer { Model = Crate, Static = true });
        }
        var eye = scene.Object("Camera");
        eye.Transform.Position = new Vector3(0, 2.2f, -2);
        eye.Transform.Rotation = CameraView.FacingRotation(
            new Vector3(0, 0.8f, 9) - eye.Transform.Position
        );
        eye.Add(new VirtualCamera());
    }
}

using System.Numerics;
using Quarvel.Content.Screens.Base;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Builder;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Scenes.Base;

/// <summary>
/// "Base": a map seen flat from the front, five plots to build on and two buildings that each grow twice. 500
/// construction cubes do not buy everything, so the player chooses; a drag pans the map.
/// </summary>
public sealed class BaseScene : SceneDefinition
{
    public const string SceneName = "Base";
    private const float ViewHalfHeight = 6f;
    private const float CameraDistance = 10f;
    private const float PlotRadius = 1.2f;

    // Below the plot, clear of the counter along the top.
    private const float SliderRise = -1.55f;

    private static readonly Vector2[] Plots =
    [
        new(-8, 3),
        new(-4, -3),
        new(0, 3),
        new(4, -3),
        new(8, 3),
    ];

    // The map faces the viewer, so the sun stands high over the viewer's shoulder: short shadows to the lower
    // right, long enough to show how tall each thing stands.
    private static readonly Atmosphere Noon = Atmosphere.Clear with
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, 0.35f, -0.85f)),
        ShadowStrength = 0.75f,
    };

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var world = scene.World;
        GraphicsSystem.Of(world).Atmosphere = Noon;
        var camera = scene.Object("Camera");
        camera.Transform.Position = new Vector3(0, 0, -CameraDistance);
        camera.Add(
            new Camera
            {
                OrthographicSize = ViewHalfHeight,
                Near = 0.1f,
                Far = 50f,
            }
        );
        camera.Add(
            new CameraBaseController
            {
                dragSpeed = 0.012f,
                minBounds = new Vector2(-6, -3),
                maxBounds = new Vector2(6, 3),
            }
        );
        scene.Object("Ground").Add(new SpriteRenderer { Sprite = BaseSprites.Ground(Plots) });
        var screen = BaseScreen.Build(world);
        scene.Object("Game manager").Add(new GameManager { resourceText = screen.Cubes });
        scene
            .Object("Interface manager")
            .Add(
                new UIManager
                {
                    buildPanel = screen.Panel,
                    panelTitle = screen.Title,
                    option1Button = screen.Option1,
                    option2Button = screen.Option2,
                }
            );
        for (var i = 0; i < Plots.Length; i++)
            Plot(scene, i, Plots[i]);
        SceneSound.Music(scene, GameMusic.MainMenu);
    }

    /// <summary>A plot; the last offers only a farm, the others a farm or barracks.</summary>
    private static void Plot(SceneBuilder scene, int index, Vector2 at)
    {
        var plot = scene.Object("Plot " + (index + 1));
        plot.Transform.Position = new Vector3(at, 0);
        var picture = plot.Add(new SpriteRenderer());
        var area = plot.Add(new CircleCollider2D { Radius = PlotRadius });
        var gauge = scene.Object("Progress", plot);
        gauge.Transform.LocalPosition = new Vector3(0, SliderRise, -0.5f);
        gauge.Add(
            new Canvas
            {
                Mode = CanvasMode.World,
                WorldSize = new Vector2(2.4f, 0.3f),
                ReferenceSize = new Vector2(480, 60),
            }
        );
        gauge.Add(new Rect());
        var slider = Slider(gauge, "Build progress", Fill(), 0, 1);
        slider.ShowHandle = false;
        slider.Interactable = false;
        slider.Object.SetActive(false);
        plot.Add(
            new BuildingPlot
            {
                emptyPlotSprite = BaseSprites.EmptyPlot,
                initialBuildings =
                    index == Plots.Length - 1
                        ? [BaseBuildings.Farm]
                        : [BaseBuildings.Farm, BaseBuildings.Barracks],
                buildProgressSlider = slider,
                plotCollider = area,
                spriteRenderer = picture,
            }
        );
    }
}

using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>What a door is made of, and so how it moves.</summary>
public enum DoorLook
{
    /// <summary>Iron bars that rise into the lintel.</summary>
    Bars,

    /// <summary>A plank door that slides aside.</summary>
    Planks,

    /// <summary>A steel shutter that rises.</summary>
    Shutter,
}

/// <summary>
/// Doors the quest line opens and shuts. Each is a moving panel with a solid box, and a volume in front of it
/// that asks the mission when the player walks in. The panel is not baked into the navigation, so paths run
/// through a door whether it stands open or shut.
/// </summary>
public static class Doors
{
    /// <summary>The door's moving part, under the object that holds the dispatcher.</summary>
    public const string Panel = "Panel";
    private const float MoveSeconds = 1.2f;

    /// <summary>
    /// A door of <paramref name="id"/> in an opening <paramref name="width"/> wide and <paramref name="height"/>
    /// high, centred on <paramref name="at"/> at ground level and facing along <paramref name="yaw"/>.
    /// </summary>
    public static DoorMissionDispatcher MissionDoor(
        this Level level,
        int id,
        Vector3 at,
        float yaw,
        float width,
        float height,
        DoorLook look,
        SceneObject? parent = null
    )
    {
        var door = level.Scene.Object($"Door {id}", parent ?? level.Root);
        door.Transform.LocalPosition = at;
        door.Transform.LocalRotation = Mathq.Euler(0, yaw, 0);
        // The asking volume stands out on both sides, so the player reaches it before the panel.
        door.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, height / 2, 0),
                Size = new(width, height, 3.2f),
            }
        );
        var panel = level.Scene.Object(Panel, door);
        panel.Add(new ModelRenderer { Model = PanelModel(look, width, height, level.Scheme) });
        panel.Add(
            new BoxCollider { Center = new(0, height / 2, 0), Size = new(width, height, 0.3f) }
        );
        var open =
            look == DoorLook.Planks ? new Vector3(width * 0.95f, 0, 0) : new(0, height - 0.3f, 0);
        door.Add(new Animator { Controller = Controller(open) });
        return door.Add(new DoorMissionDispatcher { doorID = id });
    }

    /// <summary>
    /// Has <paramref name="door"/> stand open from the start, until a step of the quest line shuts it or the player
    /// shuts it with its key. Enemies walk through a shut door, so a door they can reach during a fight stands open.
    /// </summary>
    public static DoorMissionDispatcher StandingOpen(this DoorMissionDispatcher door)
    {
        var layer = door.Get<Animator>()!.Controller!.Layers[0];
        layer.StartIn(layer.Find("Open")!);
        door.currentStatus = true;
        return door;
    }

    /// <summary>Idle (shut), Open and Close, moved by the triggers of the same names.</summary>
    public static AnimatorController Controller(Vector3 open)
    {
        var controller = new AnimatorController("Door").Trigger("Open").Trigger("Close");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", Clip.Named("Shut", 0.1f).Move(Panel, (0, (0, 0, 0))));
        var opening = layer.State(
            "Open",
            Clip.Named("Opening", MoveSeconds)
                .Move(Panel, (0, (0, 0, 0)), (MoveSeconds, (open.X, open.Y, open.Z)))
        );
        var closing = layer.State(
            "Close",
            Clip.Named("Closing", MoveSeconds)
                .Move(Panel, (0, (open.X, open.Y, open.Z)), (MoveSeconds, (0, 0, 0)))
        );
        layer.StartIn(idle);
        layer.FromAnyState(opening).When("Open", ConditionMode.If).Over(0f);
        layer.FromAnyState(closing).When("Close", ConditionMode.If).Over(0f);
        return controller;
    }

    private static readonly Dictionary<(DoorLook, float, float, Scheme), Model> Panels = [];

    internal static Model PanelModel(DoorLook look, float width, float height, Scheme scheme)
    {
        lock (Panels)
        {
            if (Panels.TryGetValue((look, width, height, scheme), out var known))
                return known;
            var model = new ModelBuilder($"{look} door");
            switch (look)
            {
                case DoorLook.Bars:
                    for (var x = -width / 2 + 0.2f; x < width / 2; x += 0.42f)
                        model.Box(new(x, height / 2, 0), new(0.1f, height, 0.1f), Palette.Ink);
                    foreach (var y in new[] { 0.4f, height / 2, height - 0.3f })
                        model.Box(new(0, y, 0), new(width, 0.14f, 0.16f), Palette.Steel);
                    break;
                case DoorLook.Planks:
                    for (var x = -width / 2 + 0.2f; x < width / 2; x += 0.4f)
                        model.Box(
                            new(x, height / 2, 0),
                            new(0.38f, height, 0.16f),
                            scheme.Wood.Scaled(0.9f + 0.1f * MathF.Sin(x * 7))
                        );
                    foreach (var y in new[] { 0.5f, height - 0.5f })
                        model.Box(
                            new(0, y, -0.1f),
                            new(width, 0.2f, 0.06f),
                            scheme.Wood.Scaled(0.65f)
                        );
                    break;
                default:
                    for (var y = 0.2f; y < height; y += 0.4f)
                        model.Box(
                            new(0, y, 0),
                            new(width, 0.36f, 0.12f),
                            Palette.Steel.Scaled(1.2f + 0.15f * (int)(y / 0.4f % 2))
                        );
                    model.Box(
                        new(0, height * 0.55f, -0.08f),
                        new(width * 0.9f, 0.2f, 0.04f),
                        scheme.Accent
                    );
                    break;
            }
            return Panels[(look, width, height, scheme)] = model.Build();
        }
    }
}

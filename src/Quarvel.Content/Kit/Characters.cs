using System.Numerics;
using Quarvel.Content.Clips;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Message;

namespace Quarvel.Content.Kit;

/// <summary>People of the level who talk rather than fight: each stands, turns to talk, and has a zone that opens its dialogue.</summary>
public static class Characters
{
    private const float ZoneSize = 3.2f;
    private const float HeadHeight = 1.6f;

    /// <summary>How far the head turns from the body's facing, in degrees, to look at the player.</summary>
    private const float MaxHeadTurn = 70f;

    /// <summary>Standing, two kinds of talking, and the three moods a line can carry.</summary>
    public static readonly AnimatorController Talker = BuildTalker();

    /// <summary>
    /// A character at <paramref name="at"/> who says <paramref name="lines"/> when the player walks up, then hands over
    /// the key <paramref name="id"/>, or, with <paramref name="startsLine"/>, starts quest line <paramref name="id"/>.
    /// </summary>
    public static MessageActivator Talking(
        this Level level,
        string name,
        Vector3 at,
        float yaw,
        FigureStyle style,
        int id,
        string[] lines,
        bool startsLine = false
    )
    {
        var person = level.Scene.Object(name, level.Root);
        person.Transform.LocalPosition = at;
        person.Transform.LocalRotation = Mathq.Euler(0, yaw, 0);
        Figure.Build(level.World, person, style);
        var animator = person.Add(new Animator { Controller = Talker });
        person.Add(new BoxCollider { Center = new(0, 0.95f, 0), Size = new(0.7f, 1.9f, 0.7f) });
        var zone = level.Scene.Object("Talk zone", person);
        zone.Transform.LocalPosition = new(0, 1, ZoneSize / 2);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(ZoneSize, 2, ZoneSize) });
        zone.Add(LookAtPlayer(level, person));
        if (level.World.Objects.Find<MessageManager>() is null)
            level.Scene.Object("Dialogue").Add(new MessageManager());
        return zone.Add(
            new MessageActivator
            {
                _npcName = name,
                _message = lines,
                _messageID = id,
                actvateMission = startsLine,
                AnimatorChar = animator,
            }
        );
    }

    /// <summary>The head's turn towards whoever stands in the talk zone, faded in and out on a rig of its own.</summary>
    private static NPCLookAtPlayer LookAtPlayer(Level level, SceneObject person)
    {
        var world = level.World;
        var point = world.CreateObject("Look point", person);
        point.Transform.LocalPosition = new(0, HeadHeight, 1);
        var rigObject = world.CreateObject("Look rig", person);
        var rig = rigObject.Add(new Rig());
        var head = person.FindChild(Figure.Head)!;
        var look = world
            .CreateObject("Head aim", rigObject)
            .Add(
                new MultiAimConstraint
                {
                    ConstrainedObject = head.Transform,
                    Weight = 0f,
                    MaxAngle = MaxHeadTurn,
                }
            );
        look.Sources.Add(new WeightedSource(point.Transform));
        person.Add(new RigBuilder()).Layers.Add(rig);
        return new NPCLookAtPlayer { aimController = point.Transform, multiAim = look };
    }

    private static AnimatorController BuildTalker()
    {
        var controller = new AnimatorController("Talker")
            .Bool("Talk1")
            .Bool("Talk3")
            .Trigger("idk")
            .Trigger("NoMore")
            .Trigger("Exited");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", FigureClips.Idle);
        var talk = layer.State("Talk", Gesture("Talk", 1.2f, 40));
        var explain = layer.State("Explain", Gesture("Explain", 1.6f, 70));
        var shrug = layer.State("Shrug", Mood("Shrug", (0, 0, -60), (0, 0, 60)));
        var cross = layer.State("Cross", Mood("Cross", (-50, 0, 40), (-50, 0, -40)));
        var startle = layer.State("Startle", Mood("Startle", (-120, 0, -20), (-120, 0, 20)));
        layer.StartIn(idle);
        idle.To(talk).When("Talk1", ConditionMode.If).Over(0.2f);
        idle.To(explain).When("Talk3", ConditionMode.If).Over(0.2f);
        talk.To(idle).When("Talk1", ConditionMode.IfNot).Over(0.3f);
        explain.To(idle).When("Talk3", ConditionMode.IfNot).Over(0.3f);
        foreach (
            var (mood, trigger) in new[] { (shrug, "idk"), (cross, "NoMore"), (startle, "Exited") }
        )
        {
            layer.FromAnyState(mood).When(trigger, ConditionMode.If).Over(0.15f);
            mood.To(idle).AfterExitTime().Over(0.3f);
        }
        return controller;
    }

    // One arm rising and falling as the character speaks.
    private static Clip Gesture(string name, float cycle, float lift) =>
        Clip.Named(name, cycle)
            .Loop()
            .Rotate(
                Figure.RightUpperArm,
                (0, (-10, 0, 8)),
                (cycle / 2, (-lift, 0, 20)),
                (cycle, (-10, 0, 8))
            )
            .Rotate(
                Figure.RightLowerArm,
                (0, (-30, 0, 0)),
                (cycle / 2, (-60, 0, 0)),
                (cycle, (-30, 0, 0))
            )
            .Rotate(Figure.Head, (0, (0, -5, 0)), (cycle / 2, (3, 5, 0)), (cycle, (0, -5, 0)));

    // Both arms held in a pose for a moment: a shrug, crossed arms, hands thrown up.
    private static Clip Mood(
        string name,
        (float, float, float) left,
        (float, float, float) right
    ) =>
        Clip.Named(name, 1.2f)
            .Rotate(
                Figure.LeftUpperArm,
                (0, (0, 0, -4)),
                (0.3f, left),
                (0.9f, left),
                (1.2f, (0, 0, -4))
            )
            .Rotate(
                Figure.RightUpperArm,
                (0, (0, 0, 4)),
                (0.3f, right),
                (0.9f, right),
                (1.2f, (0, 0, 4))
            );
}

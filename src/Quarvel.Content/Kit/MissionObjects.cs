using System.Numerics;
using Quarvel.Content.Sounds.Level;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;
using static Quarvel.Root.Player.MissionObjectsManager;

namespace Quarvel.Content.Kit;

/// <summary>
/// Things in a level that the quest line switches by id: an alarm with a cut-in, consoles that hand over their
/// key, doors a console or a step opens through their animator, pieces that are swapped for their wreck, and
/// the fuses that switch one piece when another shows.
/// </summary>
public static class MissionObjects
{
    /// <summary>
    /// An alarm lamp on a post at <paramref name="at"/>: when the quest line sets it off, the view cuts to it from
    /// <paramref name="viewFrom"/>, the lamp flashes red and the siren wails.
    /// </summary>
    public static MissionGameObject Alarm(this Level level, int id, Vector3 at, Vector3 viewFrom)
    {
        var post = level.Area("Alarm post", at);
        level.Solid(
            "Post",
            new(0, 1.6f, 0),
            new(0.3f, 3.2f, 0.3f),
            Palette.Steel,
            post,
            walkable: false
        );
        var alarm = level.Scene.Object("Alarm", post);
        alarm.Transform.LocalPosition = new(0, 3.5f, 0);
        alarm.Add(new BoxRenderer { Size = new(0.6f, 0.5f, 0.6f), Glow = 0.8f });
        var light = level.Scene.Object("Alarm light", alarm);
        light.Add(new Lamp { Colour = Colour.FromHex(0xFF3A2A), Range = 14f });
        alarm.Add(new AudioSource { SpatialBlend = 0.6f, MaxDistance = 60f });
        var camera = CutInCamera(level, "Alarm view", viewFrom, at + new Vector3(0, 3.2f, 0));
        var mission = alarm.Handled(
            id,
            new MissionObjectAlarmTrigger
            {
                alarmLight = light,
                isUsingCameraEvent = true,
                virtualCameras = [camera],
                eventAudioFX = LevelSounds.Siren,
            }
        );
        light.SetActive(false);
        return mission;
    }

    /// <summary>
    /// A console on a stand at <paramref name="at"/>, facing along <paramref name="yaw"/>: dark until the quest
    /// line makes it usable, then green; walked into, it hands over the key <paramref name="id"/> and fires
    /// <paramref name="linked"/>.
    /// </summary>
    public static MissionGameObject Console(
        this Level level,
        int id,
        Vector3 at,
        float yaw,
        MissionGameObject? linked = null
    )
    {
        var stand = level.Area("Console stand", at, yaw);
        level.Solid(
            "Stand",
            new(0, 0.5f, 0),
            new(0.8f, 1f, 0.5f),
            Palette.Steel,
            stand,
            walkable: false
        );
        var console = level.Scene.Object("Console", stand);
        console.Transform.LocalPosition = new(0, 1.05f, 0.05f);
        console.Transform.LocalRotation = Mathq.Euler(30, 0, 0);
        var screen = console.Add(new BoxRenderer { Size = new(0.7f, 0.08f, 0.45f), Glow = 0.9f });
        console.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(2.2f, 2f, 2.6f),
                Center = new(0, 0, 0.9f),
            }
        );
        var mission = console.Handled(
            id,
            new MissionObjectButtonTrigger
            {
                console = screen,
                useExtraTrigger = true,
                missionGameObject = linked,
                eventAudioFX = LevelSounds.Beep,
            }
        );
        return mission;
    }

    /// <summary>
    /// A shutter in an opening <paramref name="width"/> wide that the quest line or a console raises through its
    /// animator; like every door, it does not block paths.
    /// </summary>
    public static MissionGameObject Shutter(
        this Level level,
        int id,
        Vector3 at,
        float yaw,
        float width,
        float height
    )
    {
        var door = level.Scene.Object($"Shutter {id}", level.Root);
        door.Transform.LocalPosition = at;
        door.Transform.LocalRotation = Mathq.Euler(0, yaw, 0);
        var panel = level.Scene.Object(Doors.Panel, door);
        panel.Add(
            new ModelRenderer
            {
                Model = Doors.PanelModel(DoorLook.Shutter, width, height, level.Scheme),
            }
        );
        panel.Add(
            new BoxCollider { Center = new(0, height / 2, 0), Size = new(width, height, 0.3f) }
        );
        var animator = door.Add(
            new Animator { Controller = Doors.Controller(new Vector3(0, height - 0.3f, 0)) }
        );
        var mission = door.Add(
            new MissionGameObject
            {
                objectInfo = new ObjectInfo(id, ActivationType.Animation, true),
            }
        );
        door.Add(new MissionObjectDoorAnimationTrigger { animator = animator });
        return mission;
    }

    /// <summary>
    /// Makes <paramref name="piece"/> the mission object <paramref name="id"/> that, once switched on, takes away
    /// <paramref name="before"/>, its first child, and shows <paramref name="after"/> in its place with
    /// <paramref name="sound"/>. Switched off, it only sounds: what is broken stays broken.
    /// </summary>
    public static MissionGameObject Swaps(
        this SceneObject piece,
        int id,
        SceneObject before,
        SceneObject after,
        AudioClip? sound = null
    )
    {
        after.SetActive(false);
        return piece.Handled(
            id,
            new MissionObjectHideUnhideTrigger
            {
                startObject = before,
                hiddenObject = after,
                eventAudioFX = sound,
            }
        );
    }

    /// <summary>Makes <paramref name="piece"/> the mission object <paramref name="id"/> whose switching <paramref name="handler"/> plays.</summary>
    private static MissionGameObject Handled(
        this SceneObject piece,
        int id,
        MissionTriggerHandler handler
    )
    {
        var mission = piece.Add(
            new MissionGameObject { objectInfo = new ObjectInfo(id, ActivationType.Trigger, true) }
        );
        piece.Add(handler);
        return mission;
    }

    /// <summary>
    /// Switches the mission object <paramref name="id"/> on a moment after <paramref name="parent"/> first shows
    /// (at once if it shows from the start), so that one piece coming into play brings another with it.
    /// </summary>
    public static MissionObjectActivator Activates(this Level level, SceneObject parent, int id)
    {
        var fuse = level.Scene.Object($"Switches {id}", parent);
        return fuse.Add(new MissionObjectActivator { ObjectToActivateID = id });
    }

    private static VirtualCamera CutInCamera(Level level, string name, Vector3 from, Vector3 lookAt)
    {
        var view = level.Scene.Object(name);
        view.Transform.Position = from;
        view.Transform.LookAt(lookAt);
        var camera = view.Add(new VirtualCamera { Priority = 0, FieldOfView = 60 });
        view.SetActive(false);
        return camera;
    }
}

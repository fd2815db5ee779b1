namespace Quarvel.Engine;

/// <summary>The steps of one frame, in the order the world runs them.</summary>
public enum FramePhase
{
    /// <summary>The devices are read and turned into input.</summary>
    Devices,

    /// <summary>One fixed physics step, after the scripts' physics calls; may run several times a frame, or none.</summary>
    PhysicsStep,

    /// <summary>After the scripts' frame calls and tick hooks.</summary>
    Frame,

    /// <summary>Tweens, after the routines.</summary>
    Tweens,

    /// <summary>Navigation agents move.</summary>
    Navigation,

    /// <summary>Animators and aim rigs pose the models.</summary>
    Animation,

    /// <summary>After the scripts' late frame calls and late tick hooks.</summary>
    LateFrame,

    /// <summary>Virtual cameras drive the real one.</summary>
    Cameras,

    /// <summary>The UI lays itself out.</summary>
    Ui,

    /// <summary>The draw list for the frame is filled.</summary>
    Draw,
}

/// <summary>A subsystem that the world steps at the phases it cares about.</summary>
public interface IWorldSystem
{
    void Step(FramePhase phase);

    /// <summary>Drops what belonged to the scene that is being unloaded.</summary>
    void SceneUnloaded() { }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// A part of the level that hears its quest line: from its start, and while it is enabled, its handlers hang on
/// the events of the level's hub, where the level runs a quest line at all.
/// </summary>
public abstract class QuestLineListener : Script
{
    private bool _listening;

    /// <summary>The level's hub, found at the start.</summary>
    protected LevelManager? Hub { get; private set; }

    protected override void OnStart()
    {
        Hub = World.Objects.Find<LevelManager>();
        Listen(true);
    }

    protected override void OnEnable()
    {
        if (Hub is not null)
            Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    /// <summary>Adds the handlers to <paramref name="hub"/>'s events, or takes them off.</summary>
    protected abstract void Hear(LevelManager hub, bool on);

    private void Listen(bool on)
    {
        if (Hub is not { isUsingMissionManager: true } hub || on == _listening)
            return;
        _listening = on;
        Hear(hub, on);
    }
}

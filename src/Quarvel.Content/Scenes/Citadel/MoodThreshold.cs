using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Props;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>Turns the citadel's mood the first time the player crosses into the throne hall.</summary>
public sealed class MoodThreshold : Script
{
    public required LevelEnviromentManager Mood;

    private bool _crossed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_crossed || other.Tag != "Player")
            return;
        _crossed = true;
        Mood.ChangeMood();
    }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Audio;

/// <summary>The ears: spatial sources are heard from here. The first enabled one counts; without one, the camera's view.</summary>
public sealed class AudioListener : Script
{
    protected override void OnEnable() => World.Audio.Add(this);

    protected override void OnDisable() => World.Audio.Remove(this);
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>A piece of debris that removes itself a while after it is first told to.</summary>
public sealed class DebrisController : Script
{
    public float lifeSeconds = 5f;

    private bool _started;

    public void SetLife()
    {
        if (_started)
            return;
        _started = true;
        Invoke(nameof(Remove), lifeSeconds);
    }

    public void Remove() => Object.Destroy();
}

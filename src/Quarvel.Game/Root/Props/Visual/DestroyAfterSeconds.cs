using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Props;

/// <summary>Removes its object a while after it starts.</summary>
public sealed class DestroyAfterSeconds : Script
{
    public float _secondsToDestroy = 1f;

    protected override void OnStart() => Run(Later());

    private IEnumerable<Wait> Later()
    {
        yield return Wait.Seconds(_secondsToDestroy);
        Object.Destroy();
    }
}

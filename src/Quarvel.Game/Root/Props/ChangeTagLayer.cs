using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Props;

/// <summary>Makes its object an enemy target (by tag and layer) a second after it starts.</summary>
public sealed class ChangeTagLayer : Script
{
    private const double DelaySeconds = 1;

    public int _layerMask;
    public string newTag = "Enemy";

    protected override void OnStart() => Run(Change());

    protected override void OnFrame()
    {
        if (Object.Layer != _layerMask)
            Object.Layer = _layerMask;
    }

    private IEnumerable<Wait> Change()
    {
        yield return Wait.Seconds(DelaySeconds);
        Object.Layer = _layerMask;
        Object.Tag = newTag;
    }
}

using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Dungeon;

/// <summary>Rubble a blast has pushed: it is put away <see cref="lifeTime"/> seconds after the first push.</summary>
public sealed class DebrisController : Script
{
    public float lifeTime = 5f;
    public bool isFirstTime = true;

    /// <summary>Called by the blasts that push the debris; later pushes change nothing.</summary>
    public void SetLife()
    {
        if (!isFirstTime)
            return;
        isFirstTime = false;
        Run(PutAway());
    }

    private IEnumerable<Wait> PutAway()
    {
        yield return Wait.Seconds(lifeTime);
        Object.SetActive(false);
    }
}

using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>The combat target of an agent and the interfaces found on it.</summary>
public sealed class TargetInfo
{
    public Transform? TargetSource;
    public IDamageable? CurrentIDamageable;
    public ICombat? CurrentICombat;

    public void Clear()
    {
        TargetSource = null;
        CurrentIDamageable = null;
        CurrentICombat = null;
    }
}

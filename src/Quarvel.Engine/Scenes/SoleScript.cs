namespace Quarvel.Engine.Scenes;

/// <summary>
/// A script its world keeps one of: the first made is the world's, and one made beside it destroys itself at once.
/// <see cref="Current"/> reaches the one of the world that runs the caller, so two worlds never share it.
/// </summary>
/// <typeparam name="TSelf">The deriving script.</typeparam>
public abstract class SoleScript<TSelf> : Script
    where TSelf : SoleScript<TSelf>
{
    /// <summary>Whether this one was made beside the world's and removed itself, so it must do nothing more.</summary>
    protected bool IsDuplicate { get; private set; }

    /// <summary>The live one of the world that runs the caller; none before it is made or once it is gone.</summary>
    protected static TSelf? Current => Slot.One.IsAlive() ? Slot.One : null;

    private static Holder Slot => World.Running.State.Get<Holder>();

    /// <summary>Takes the world's place, or, where a live one holds it, destroys this one.</summary>
    protected override void OnCreate()
    {
        if (Current is { } live && live != this)
        {
            IsDuplicate = true;
            Object.Destroy();
            return;
        }
        Slot.One = (TSelf)this;
    }

    protected override void OnDestroy()
    {
        if (Slot.One == this)
            Slot.One = null;
    }

    private sealed class Holder
    {
        public TSelf? One;
    }
}

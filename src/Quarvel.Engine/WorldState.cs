namespace Quarvel.Engine;

/// <summary>
/// The game-wide state of one world, one slot per type: what a game keeps for a whole run (a start-up gate, the
/// look angles, a request for the next scene) lives here and not in a static, so two worlds in one process never
/// meet. A slot is made on first use with its type's defaults and lives as long as its world.
/// </summary>
/// <remarks>
/// A static that the game's rules name keeps its name and forwards to a slot of the running world:
/// <code>
/// public static bool IsNewGame { get => Slot.IsNewGame; set => Slot.IsNewGame = value; }
/// private static Flags Slot => World.Running.State.Get&lt;Flags&gt;();
/// private sealed class Flags { public bool IsNewGame; }
/// </code>
/// </remarks>
public sealed class WorldState
{
    private readonly Dictionary<Type, object> _slots = [];

    /// <summary>The world's slot of type <typeparamref name="T"/>, made now if this is its first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        // The main loop owns the world, but a disk or worker answer may still look a slot up; a lock keeps
        // two first uses from making two slots.
        lock (_slots)
        {
            if (_slots.TryGetValue(typeof(T), out var slot))
                return (T)slot;
            var made = new T();
            _slots.Add(typeof(T), made);
            return made;
        }
    }
}

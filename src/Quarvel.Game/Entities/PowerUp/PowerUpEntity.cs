namespace Quarvel.Entities;

/// <summary>A loaded power-up: its rules and the modifiers it sets, by modifier name.</summary>
public sealed class PowerUpEntity(
    int id,
    bool isPermanent,
    float duration,
    bool isStackable,
    int priority,
    bool isStackableSelf,
    Dictionary<string, object> powerUpTable
)
{
    public PowerUpEntity(
        int id,
        bool isPermanent,
        float duration,
        bool isStackable,
        int priority,
        bool isStackableSelf
    )
        : this(id, isPermanent, duration, isStackable, priority, isStackableSelf, []) { }

    public int Id { get; } = id;
    public bool IsPermanent { get; } = isPermanent;
    public float Duration { get; } = duration;
    public bool IsStackable { get; } = isStackable;
    public int Priority { get; } = priority;
    public bool IsStackableSelf { get; } = isStackableSelf;

    /// <exception cref="ArgumentException">The modifier is already there.</exception>
    public void AddPowerUpModifier(string key, object value) => powerUpTable.Add(key, value);

    public bool ContainsPowerUpModifier(string key) => powerUpTable.ContainsKey(key);

    public T? GetPowerUpModifier<T>(string key) =>
        powerUpTable.TryGetValue(key, out var value) ? (T)value : default;

    /// <summary>The key of a power-up or modifier name: a stable hash; the keys never leave the running app.</summary>
    public static int HashOf(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}

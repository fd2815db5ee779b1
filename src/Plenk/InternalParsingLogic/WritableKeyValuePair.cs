namespace Plenk.InternalParsingLogic;

/// <summary>One dictionary entry, as written when a dictionary's keys cannot stand as keys.</summary>
internal sealed class WritableKeyValuePair<TKey, TValue>
{
    public TKey key = default!;
    public TValue value = default!;
}

namespace Quarvel.Engine.Scenes;

/// <summary>
/// The scripts listed for one frame call. Scripts may be added or removed while the list is being run:
/// a removed one is skipped at once, an added one is first called on the next run.
/// </summary>
internal sealed class ScriptList
{
    private readonly List<Script?> _items = [];
    private readonly Dictionary<Script, int> _index = [];

    /// <summary>Where the first removed script left a hole, or past the end when there is none.</summary>
    private int _firstHole = int.MaxValue;

    public int Count => _index.Count;

    public void Add(Script script)
    {
        if (_index.ContainsKey(script))
            return;
        _index[script] = _items.Count;
        _items.Add(script);
    }

    public void Remove(Script script)
    {
        if (!_index.Remove(script, out var at))
            return;
        _items[at] = null;
        _firstHole = Math.Min(_firstHole, at);
    }

    public void Run(Action<Script> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
            if (_items[i] is { } script)
                call(script);
        Compact();
    }

    public IEnumerable<Script> Snapshot() => _items.Where(item => item is not null).ToArray()!;

    private void Compact()
    {
        if (_firstHole >= _items.Count)
            return;
        // The scripts before the first hole stay where they are: short-lived ones come and go near the end of a
        // long list, so only those after it move down and have their places written anew.
        var write = _firstHole;
        _firstHole = int.MaxValue;
        for (var read = write; read < _items.Count; read++)
        {
            if (_items[read] is not { } script)
                continue;
            _items[write] = script;
            _index[script] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
    }
}

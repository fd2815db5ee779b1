using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Variables;

namespace Quarvel.Root.BehaviorTrees;

/// <summary>The named, typed variables a tree's nodes share; every runner's copy holds its own values.</summary>
public sealed class Blackboard
{
    private List<BlackboardVariable> _variables;
    private Dictionary<string, BlackboardVariable> _dictionary = [];
    private SceneObject? _owner;

    public Blackboard(params IEnumerable<BlackboardVariable> variables) =>
        _variables = [.. variables];

    /// <summary>Rebuilds the key map from the variables; a key used twice throws.</summary>
    public void InitDictionary()
    {
        _dictionary.Clear();
        foreach (var variable in _variables)
            _dictionary.Add(variable.key, variable);
    }

    public void Initialize() => InitDictionary();

    /// <summary>The variable under <paramref name="key"/>, or null; one of another type throws.</summary>
    public T? GetVariable<T>(string key)
        where T : BlackboardVariable =>
        _dictionary.TryGetValue(key, out var variable) ? (T)variable : null;

    public BlackboardVariable[] GetAllVariables() => [.. _variables];

    public void SetOwner(SceneObject owner) => _owner = owner;

    public SceneObject? GetOwner() => _owner;

    /// <summary>A copy holding a copy of each variable, in order; its key map starts empty.</summary>
    public Blackboard Clone()
    {
        var copy = (Blackboard)MemberwiseClone();
        copy._variables = _variables.ConvertAll(variable => variable.Clone());
        copy._dictionary = [];
        return copy;
    }
}

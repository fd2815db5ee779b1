namespace Quarvel.Engine.Input;

/// <summary>
/// One line of an action map's binding list, as stored: a control path for an action, or a composite and
/// its parts (which follow it directly).
/// </summary>
public sealed record ActionBinding
{
    public string Name { get; init; } = "";

    public string Id { get; init; } = "";

    public string Path { get; init; } = "";

    public string Interactions { get; init; } = "";

    public string Processors { get; init; } = "";

    /// <summary>The binding groups, ";"-separated, such as ";Keyboard&amp;Mouse".</summary>
    public string Groups { get; init; } = "";

    public string Action { get; init; } = "";

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    public IEnumerable<string> GroupList =>
        Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Whether this binding matches a mask: every field the mask sets (name, id, path, groups, action) must
    /// agree, a group matching when the binding lists any of the mask's groups.
    /// </summary>
    public bool Matches(ActionBinding mask)
    {
        if (
            mask.Name.Length > 0
            && !string.Equals(mask.Name, Name, StringComparison.OrdinalIgnoreCase)
        )
            return false;
        if (mask.Id.Length > 0 && !string.Equals(mask.Id, Id, StringComparison.OrdinalIgnoreCase))
            return false;
        if (
            mask.Path.Length > 0
            && !string.Equals(mask.Path, Path, StringComparison.OrdinalIgnoreCase)
        )
            return false;
        if (
            mask.Action.Length > 0
            && !string.Equals(mask.Action, Action, StringComparison.OrdinalIgnoreCase)
        )
            return false;
        if (mask.Groups.Length > 0)
        {
            var wanted = mask.GroupList.ToHashSet(StringComparer.OrdinalIgnoreCase);
            if (!GroupList.Any(wanted.Contains))
                return false;
        }
        return true;
    }
}

using R3;

namespace Quarvel.InterfacesAdapters;

/// <summary>
/// The observable state of one screen. Members are set once; the reactive objects they hold carry the changing
/// values, so records compare and copy by those objects, not by what they hold now.
/// </summary>
public record ViewModel
{
    /// <summary>The screen is shown while this is true.</summary>
    public virtual ReactiveProperty<bool> Visible { get; init; } = new(false);

    /// <summary>Tells the view to destroy its object.</summary>
    public ReactiveCommand Destroy { get; init; } = new();
}

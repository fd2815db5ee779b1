namespace Quarvel.Domain.Services.WindowService;

/// <summary>
/// A window that the back key may not close just now: one that must be answered first, or whose close button
/// is disabled while something runs.
/// </summary>
public interface IHoldsBack
{
    bool HoldsBack { get; }
}

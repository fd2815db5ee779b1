namespace Quarvel.Engine.Timing;

/// <summary>Engine work that finishes on a later frame, such as an asset load.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

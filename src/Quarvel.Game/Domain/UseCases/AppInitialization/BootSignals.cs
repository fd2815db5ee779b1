using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.UseCases.AppInitialization
{
    /// <summary>Start-up has loaded the main menu; the settings run their end-of-loading step.</summary>
    public sealed record CheckWeapons : ISignal;

    /// <summary>Marks the start-up sequence as over.</summary>
    public sealed record AppInitializationSequenceOver : ISignal;

    /// <summary>The online services of the engine are ready.</summary>
    public sealed record RGNInitialized : ISignal;
}

namespace Quarvel.Domain.Services.Debug
{
    /// <summary>Whether a sign-in worked.</summary>
    public sealed record LogInStatus(bool IsSuccess) : ISignal;
}

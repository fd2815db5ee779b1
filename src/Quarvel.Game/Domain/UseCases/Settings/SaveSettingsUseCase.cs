using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.UseCases.Settings;

/// <summary>Writes every pending device setting.</summary>
public interface ISaveSettings
{
    Task Save();
}

public sealed class SaveSettingsUseCase(ILocalDataAccess localDataAccess) : ISaveSettings
{
    public Task Save() => localDataAccess.Flush();
}

/// <summary>Show or hide the frame counter.</summary>
public sealed record FPSCounter(bool Active) : ISignal;

using Quarvel.Domain.Services.Saves;
using Quarvel.Engine;
using Quarvel.Platform.Storage;
using R3;

namespace Quarvel.InterfacesAdapters.SaveTrouble;

/// <summary>The notice that a save failed: its text, and whether it is up.</summary>
public sealed record SaveTroubleViewModel : ViewModel
{
    public ReactiveProperty<string> Message { get; init; } = new("");

    public ReactiveCommand Close { get; init; } = new();
}

/// <summary>
/// Writes every failed save to the game's log, whatever the debug port does, and puts the reason in front of the
/// player in plain words ("The disk is full: your progress could not be saved.").
/// </summary>
public sealed class SaveTroubleReporter : ISaveTrouble, IDisposable
{
    private readonly SaveTroubleViewModel _viewModel;
    private readonly World _world;
    private readonly IDisposable _close;

    public SaveTroubleReporter(SaveTroubleViewModel viewModel, World world)
    {
        _viewModel = viewModel;
        _world = world;
        _close = viewModel.Close.Subscribe(_ => viewModel.Visible.Value = false);
    }

    public string Report(string what, Exception error)
    {
        var message = SaveFailure.Message(error);
        _world.Log.Error($"{what} failed: {message} ({error.GetType().Name}: {error.Message})");
        _viewModel.Message.Value = message;
        _viewModel.Visible.Value = true;
        return message;
    }

    public void Dispose() => _close.Dispose();
}

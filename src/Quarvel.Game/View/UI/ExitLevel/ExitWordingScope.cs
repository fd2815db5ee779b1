/*
 * Lends the scene's wording to the leave popup's view model from Configure until OnDestroy.
 */
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.ExitLevel;

namespace Quarvel.View.UI.ExitLevel;

/// <summary>Words the leave popup for its scene while the scene lasts.</summary>
public sealed class ExitWordingScope : View
{
    public required ExitWording Wording;

    private ExitLevelViewModel? _viewModel;

    [Inject(Optional = true)]
    public void Configure(ExitLevelViewModel viewModel)
    {
        _viewModel = viewModel;
        viewModel.Wording.Value = Wording;
    }

    protected override void OnDestroy()
    {
        // Clears the wording only while it still equals this one, so a different wording set
        // since, as by a newer scene, survives this object's destruction.
        if (_viewModel is { } viewModel && viewModel.Wording.Value == Wording)
            viewModel.Wording.Value = null;
        base.OnDestroy();
    }
}

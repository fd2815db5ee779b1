/*
 * Turns the leave popup's three buttons into Close and Exit commands and words its labels.
 * Configure reads the scene's own texts once as the default, and Say writes either the view
 * model's wording or, when that is null, this default.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ExitLevel;
using R3;

namespace Quarvel.View.UI.ExitLevel;

public sealed class ExitLevelView : View
{
    public required Button CloseButton;
    public required Button ExitButton;
    public required Button CloseMark;
    public Label? Title;
    public Label? Body;

    [Inject]
    public void Configure(ExitLevelViewModel viewModel)
    {
        CloseButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
        CloseMark.Clicked += () => viewModel.Close.Execute(Unit.Default);
        ExitButton.Clicked += () => viewModel.Exit.Execute(Unit.Default);
        FollowVisible(viewModel.Visible);
        // Read before the wording is followed, since Say overwrites these same labels and the
        // scene's texts would be lost.
        var level = new ExitWording(Title?.Text ?? "", Body?.Text ?? "", ExitLabel?.Text ?? "");
        Follow(viewModel.Wording, wording => Say(wording ?? level));
    }

    /// <summary>
    /// Searched anew on each read, inactive labels included; Say skips a null result.
    /// </summary>
    private Label? ExitLabel => ExitButton.Object.GetInChildren<Label>(includeInactive: true);

    private void Say(ExitWording wording)
    {
        if (Title is not null)
            Title.Text = wording.Title;
        if (Body is not null)
            Body.Text = wording.Text;
        if (ExitLabel is { } leave)
            leave.Text = wording.Leave;
    }
}

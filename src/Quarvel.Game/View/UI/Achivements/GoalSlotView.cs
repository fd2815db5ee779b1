using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.View;

/// <summary>What a row of either list shows: its entry's icon, description, fillings and current filling.</summary>
public abstract class GoalSlotView : UI.View
{
    public required Button _slotButton;
    public required Label _achievementDescription;
    public required Image _icon;
    public required Label _repetitions;
    public required Label _completed;

    /// <summary>The row's fill, which shows whether its entry is the one whose rewards are shown.</summary>
    public required Image _fill;
    public required Colour _selectedColour;

    private Colour? _normalColour;

    /// <summary>The id of the row's entry.</summary>
    public int id { get; private set; }

    /// <summary>Activates or deactivates the row; nothing calls it.</summary>
    public void SetVisible(bool visible) => Object.SetActive(visible);

    /// <summary>Shows <paramref name="row"/> and lets a click on the row call <paramref name="clicked"/>.</summary>
    protected void Fill(IGoalItemData row, Action clicked)
    {
        id = row.id;
        _achievementDescription.Text = row.description;
        IconImages.Show(_icon, row.Icon);
        _repetitions.Text = Fraction(row.repetitionsCompleted, row.repetitionsLimit);
        _completed.Text = Fraction(row.progressCompleted, row.progressLimit);
        _slotButton.Clicked += clicked;
    }

    /// <summary>Marks the row as the selected one, or clears the mark.</summary>
    public void ShowSelected(bool selected)
    {
        _normalColour ??= _fill.Colour;
        _fill.Colour = selected ? _selectedColour : _normalColour.Value;
    }

    private static string Fraction(int done, int limit) =>
        string.Create(CultureInfo.InvariantCulture, $"{done}/{limit}");
}

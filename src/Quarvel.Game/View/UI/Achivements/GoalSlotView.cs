using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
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

    /// <summary>The id of the row's entry.</summary>
    public int id { get; private set; }

    /// <summary>Activates or deactivates the row; nothing calls it.</summary>
    public void SetVisible(bool visible) => Object.SetActive(visible);

    protected void Fill(
        int entry,
        string description,
        (int Done, int Limit) repetitions,
        (int Done, int Limit) progress,
        Icon? icon,
        Action clicked
    )
    {
        id = entry;
        _achievementDescription.Text = description;
        IconImages.Show(_icon, icon);
        _repetitions.Text = Fraction(repetitions);
        _completed.Text = Fraction(progress);
        _slotButton.Clicked += clicked;
    }

    private static string Fraction((int Done, int Limit) count) =>
        string.Create(CultureInfo.InvariantCulture, $"{count.Done}/{count.Limit}");
}

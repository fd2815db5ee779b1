namespace Quarvel.Engine.UI;

/// <summary>A control that does something when clicked. Its label is the text of the first label on or under it.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Forgets everything that listens for its clicks, as a screen that rewires it does first.</summary>
    public void RemoveAllClickListeners() => Clicked = null;

    /// <summary>The text its label shows, without markup.</summary>
    public string Text => Object.GetInChildren<Label>(includeInactive: false)?.PlainText ?? "";

    /// <summary>Acts as a click would (a key that stands for the button), when the button is shown and usable.</summary>
    public bool Press()
    {
        if (!IsInteractable)
            return false;
        Clicked?.Invoke();
        return true;
    }

    protected override bool Handles(PointerCall call) =>
        call == PointerCall.Click || base.Handles(call);

    protected override void OnUse(PointerCall call, PointerEvent pointer)
    {
        if (call == PointerCall.Click)
            Clicked?.Invoke();
    }
}

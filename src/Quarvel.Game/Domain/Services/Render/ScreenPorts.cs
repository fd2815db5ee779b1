namespace Quarvel.Domain.Services.Render;

/// <summary>Opens a screen.</summary>
public interface IShowView
{
    void Show();
}

/// <summary>Closes a screen.</summary>
public interface IHideView
{
    void Hide();
}

/// <summary>Sets the opacity of a screen's panel group.</summary>
public interface IFadeCanvasGroup
{
    void Fade(float value);
}

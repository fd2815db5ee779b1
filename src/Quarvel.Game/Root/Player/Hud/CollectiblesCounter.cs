using System.Globalization;

namespace Quarvel.Root.Player;

/// <summary>
/// The HUD's collectibles counter, shown while a collect step runs. A step that asks for a key or another single
/// object has no collectibles on the level to count, and a "0/0" there would only mislead, so the counter stays
/// hidden until the level has some.
/// </summary>
internal sealed class CollectiblesCounter(InGameHUDManager hud)
{
    private bool _collecting;
    private int _total;

    /// <summary>"Collectibles: picked/total", decimal, no spaces around the slash.</summary>
    public static string Text(int picked, int total) =>
        string.Create(CultureInfo.InvariantCulture, $"Collectibles: {picked}/{total}");

    public void Picked(int picked, int total)
    {
        _total = total;
        if (hud.collectiblesCounter is { } counter)
            counter.Text = Text(picked, total);
        Show();
    }

    public void MissionActive(bool active)
    {
        _collecting = active;
        Show();
    }

    private void Show() => hud.collectiblesCounter?.Object.SetActive(_collecting && _total > 0);
}

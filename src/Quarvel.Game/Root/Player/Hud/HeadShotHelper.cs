using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>Shows the head-shot text for a second with its sound, at every head shot.</summary>
public sealed class HeadShotHelper : Script
{
    public const string HeadShotSound = "headshot";
    private const double FindSeconds = 1;
    private const double ShowSeconds = 1;

    public required SceneObject text;
    public WeaponManager? _weaponManager;

    private bool _listening;

    protected override void OnEnable()
    {
        text.SetActive(false);
        Run(Subscribe());
    }

    protected override void OnDisable()
    {
        if (_listening && _weaponManager is { } weapons)
            weapons.headShotEvent -= ShowText;
        _listening = false;
    }

    /// <summary>Each head shot shows the text again; the first second to run out hides it.</summary>
    public void ShowText() => _ = Show();

    private async Task Show()
    {
        text.SetActive(true);
        _weaponManager?.PlaySound(HeadShotSound);
        try
        {
            await DelayReal(ShowSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        text.SetActive(false);
    }

    private IEnumerable<Wait> Subscribe()
    {
        yield return Wait.RealSeconds(FindSeconds);
        if (_listening)
            yield break;
        _weaponManager = World.Objects.Find<WeaponManager>();
        if (_weaponManager is { } weapons)
        {
            weapons.headShotEvent += ShowText;
            _listening = true;
        }
    }
}

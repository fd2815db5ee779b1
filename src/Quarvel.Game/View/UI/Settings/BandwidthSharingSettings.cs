using Quarvel.Domain;
using Quarvel.Domain.Services.BandwidthSharing;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

/// <summary>
/// The settings' pair of bandwidth-sharing buttons, one of them shown at a time: opt in (through the consent
/// form) while the player has not, opt out while the player has. Without a controller the buttons do nothing.
/// </summary>
public sealed class BandwidthSharingSettings : Script
{
    public required Button _optInButton;
    public required Button _optOutButton;

    protected override void OnStart()
    {
        _optInButton.Clicked += () => BandwidthSharingController.Instance?.ShowConsent();
        _optOutButton.Clicked += () => BandwidthSharingController.Instance?.OptOut();
    }

    protected override void OnPhysicsStep() => Follow();

    // Physics steps stop while the game is paused, and a paused level's settings must show the choice too.
    protected override void OnFrame()
    {
        if (World.Time.Scale == 0)
            Follow();
    }

    private void Follow()
    {
        if (World.Objects.Find<IBandwidthSharingLibrary>(includeInactive: true) is not { } library)
            return;
        _optInButton.Object.SetActive(!library.IsOptedIn);
        _optOutButton.Object.SetActive(library.IsOptedIn);
    }
}

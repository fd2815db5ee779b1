using Quarvel.Domain.Services.BandwidthSharing;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Platform.BandwidthSharing;

namespace Quarvel.App.Services.BandwidthSharing;

/// <summary>
/// The bandwidth-sharing client in the scene, with its own consent form: "Opt in" passes the choice to the
/// client, "Not now" only closes the form. It is kept across scenes, as the controller that drives it is.
/// </summary>
public sealed class BandwidthSharingLibrary : Script, IBandwidthSharingLibrary
{
    public required IBandwidthSharingClient Client;

    /// <summary>The form's window, hidden until the form is shown.</summary>
    public required SceneObject ConsentForm;
    public required Button OptInButton;
    public required Button NotNowButton;

    public bool IsOptedIn => Client.IsOptedIn;

    public bool IsRunning => Client.IsRunning;

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        if (ConsentForm.Parent is null && ConsentForm != Object)
            ConsentForm.KeepAcrossScenes();
        OptInButton.Clicked += () =>
        {
            OptIn();
            ConsentForm.SetActive(false);
        };
        NotNowButton.Clicked += () => ConsentForm.SetActive(false);
    }

    public void StartService() => Client.Start();

    public void ShowConsentForm() => ConsentForm.SetActive(true);

    public void OptIn() => Client.OptIn();

    public void OptOut() => Client.OptOut();
}

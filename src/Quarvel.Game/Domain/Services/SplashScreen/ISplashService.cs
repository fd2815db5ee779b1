namespace Quarvel.Domain.Services.SplashScreen;

/// <summary>The splash's display time.</summary>
public interface ISplashService
{
    Task PlayAnimation();
}

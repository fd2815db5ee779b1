namespace Quarvel.Domain.Services.RateUs;

/// <summary>Asks the player for a review; callers rely on no result.</summary>
public interface IRateUsService
{
    void ShowRateUs();
}

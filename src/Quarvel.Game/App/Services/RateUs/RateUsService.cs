using Quarvel.Domain.Services.RateUs;

namespace Quarvel.App.Services.RateUs;

/// <summary>There is no store to review the game in, so a request does nothing.</summary>
public sealed class RateUsService : IRateUsService
{
    public void ShowRateUs() { }
}

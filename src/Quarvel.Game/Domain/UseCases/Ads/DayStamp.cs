using System.Globalization;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>A day as once-a-day features store it: day, month and year without leading zeros, as 5-3-2025.</summary>
public static class DayStamp
{
    public const string SpecialKey = "DayTagSpecial";

    public static string Of(DateTimeOffset date) =>
        string.Create(CultureInfo.InvariantCulture, $"{date.Day}-{date.Month}-{date.Year}");
}

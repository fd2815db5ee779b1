using System.Globalization;

namespace Quarvel.Shared;

/// <summary>
/// A local date as the once-a-day features store it: day, month and year joined by hyphens, without leading
/// zeros (5-3-2025).
/// </summary>
public static class DayStamp
{
    public static string Of(DateTimeOffset now) =>
        string.Create(CultureInfo.InvariantCulture, $"{now.Day}-{now.Month}-{now.Year}");
}

using System.Globalization;

namespace Quarvel.Benchmarks;

/// <summary>One measured figure, printed as "name value unit".</summary>
public static class Figure
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}")
        );

    /// <summary>Runs <paramref name="measure"/> twice and keeps the second: the first warms the code up.</summary>
    public static T WarmedUp<T>(Func<T> measure)
    {
        measure();
        return measure();
    }
}

using System.Globalization;
using System.Reflection;

namespace Quarvel.SystemUtilities._QX.Scripts.SystemUtilities;

public static class ParserHelper
{
    /// <summary>
    /// The non-public instance fields of <paramref name="unitState"/>'s run-time type (its own, and the
    /// non-private ones it inherits) as field name to the text of the value. Public fields are left out.
    /// </summary>
    /// <exception cref="NullReferenceException">A field holds no value.</exception>
    public static Dictionary<string, string> ParseFieldsToDictionary<T>(T unitState)
    {
        ArgumentNullException.ThrowIfNull(unitState);
        var fields = unitState.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic);
        var map = new Dictionary<string, string>();
        foreach (var field in fields)
        {
            var value =
                field.GetValue(unitState)
                ?? throw new NullReferenceException($"The field {field.Name} holds no value");
            map[field.Name] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
        return map;
    }
}

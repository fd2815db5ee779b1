namespace Quarvel.SystemUtilities;

public static class InjectionHelper
{
    /// <summary>Every interface <paramref name="type"/> implements, directly or through its bases.</summary>
    public static Type[] GetInterfaces(Type type) => type.GetInterfaces();
}

namespace Quarvel.Engine;

internal static class Lists
{
    /// <summary>
    /// Removes <paramref name="item"/>, which the list holds at most once, searching from the end. What lives for
    /// a moment (a shot, a spark) was added last to lists as long as the crowd, so it is found at once there.
    /// </summary>
    public static bool RemoveNewest<T>(this List<T> list, T item)
    {
        var at = list.LastIndexOf(item);
        if (at < 0)
            return false;
        list.RemoveAt(at);
        return true;
    }
}

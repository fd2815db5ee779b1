namespace Quarvel.SystemUtilities;

public static class SwitchExtensions
{
    /// <summary>
    /// Runs <paramref name="a"/> when the object is a <typeparamref name="T"/> for which <paramref name="c"/>
    /// holds. A case that ran ends the chain (returns null) unless <paramref name="fallThrough"/>; one that
    /// did not match passes the switch on.
    /// </summary>
    public static Switcher? Case<T>(
        this Switcher? s,
        Func<T, bool> c,
        Action<T> a,
        bool fallThrough
    )
    {
        if (s is null)
            return null;
        if (s.Object is T t && c(t))
        {
            a(t);
            return fallThrough ? s : null;
        }
        return s;
    }

    public static Switcher? Case<T>(this Switcher? s, Action<T> a) => s.Case(_ => true, a, false);

    public static Switcher? Case<T>(this Switcher? s, Action<T> a, bool fallThrough) =>
        s.Case(_ => true, a, fallThrough);

    public static Switcher? Case<T>(this Switcher? s, Func<T, bool> c, Action<T> a) =>
        s.Case(c, a, false);
}

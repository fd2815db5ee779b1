using System.Text;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// A weapon's name as a player reads it. The catalogue names weapons by their ids ("BrowningHiPower",
/// "FNScar", "Magnum44", "Glock_Tokyo"), which stores and saves rely on, so the words are spaced out only where
/// they are shown: "Browning Hi Power", "FN Scar", "Magnum 44", "Glock Tokyo". Runs of capitals and digits
/// that make one model number ("AK47", "QZV9000", "M4") stay together.
/// </summary>
public static class WeaponNames
{
    public static string Readable(string id)
    {
        var text = new StringBuilder(id.Length + 4);
        for (var i = 0; i < id.Length; i++)
        {
            var c = id[i];
            if (c == '_')
            {
                text.Append(' ');
                continue;
            }
            if (i > 0 && StartsWord(id, i))
                text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }

    private static bool StartsWord(string id, int i)
    {
        var before = id[i - 1];
        if (before == '_')
            return false;
        var c = id[i];
        var nextIsLower = i + 1 < id.Length && char.IsLower(id[i + 1]);
        if (char.IsUpper(c))
            return char.IsLower(before) || nextIsLower;
        // A number after a word is a model number: "Magnum 44", but "AK47".
        return char.IsDigit(c) && char.IsLower(before);
    }
}

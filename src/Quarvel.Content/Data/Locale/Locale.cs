using System.Globalization;
using Quarvel.Engine;
using Quarvel.Platform.Preferences;

namespace Quarvel.Content.Data.Locale;

/// <summary>
/// The language of the screens' texts: the one the player stored under "locale", or else the device's own when
/// the game has its texts, or else the default. A text missing from a table is taken from the default one.
/// </summary>
public static class Locale
{
    public const string PreferenceKey = "locale";

    /// <summary>The tables in the order of their indices: 0 the default language, then Spanish, Portuguese, Russian.</summary>
    public static readonly IReadOnlyList<StringTable> Tables =
    [
        StringTables.English,
        StringTables.Spanish,
        StringTables.Portuguese,
        StringTables.Russian,
    ];

    /// <summary>The device's language as a two-letter code; a test may set it for its world.</summary>
    public static string SystemLanguage
    {
        get => Language.System;
        set => Language.System = value;
    }

    /// <summary>The index in <see cref="Tables"/> of the running world's language.</summary>
    public static int Current
    {
        get => Language.Current;
        private set => Language.Current = value;
    }

    private static Chosen Language => World.Running.State.Get<Chosen>();

    /// <summary>Chooses the language for this run.</summary>
    public static void Choose(IPreferences? preferences)
    {
        var stored = preferences?.GetString(PreferenceKey, "") ?? "";
        Current =
            int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            && index >= 0
            && index < Tables.Count
                ? index
                : FromSystem(SystemLanguage);
    }

    public static int FromSystem(string language) =>
        language switch
        {
            "es" => 1,
            "pt" => 2,
            "ru" => 3,
            _ => 0,
        };

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Text(string key) =>
        Tables[Current].Get(key) ?? StringTables.English.Get(key) ?? key;

    private sealed class Chosen
    {
        public string System = CultureInfo.InstalledUICulture.TwoLetterISOLanguageName;
        public int Current;
    }
}

/// <summary>The texts of one language, by key.</summary>
public sealed class StringTable(string language, IReadOnlyDictionary<string, string> texts)
{
    public string Language { get; } = language;

    public IReadOnlyDictionary<string, string> Texts { get; } = texts;

    public string? Get(string key) => Texts.TryGetValue(key, out var text) ? text : null;
}

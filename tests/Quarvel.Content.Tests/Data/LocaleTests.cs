/*
 * Checks how the language is chosen from a stored preference and the device's language, and that
 * no language lacks a text that English has. Preferences live in a small in-memory store, so each
 * case begins with nothing stored.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Engine;
using Quarvel.Platform.Preferences;

namespace Quarvel.Content.Tests.Data;

public sealed class LocaleTests
{
    /// <summary>
    /// With nothing stored the device decides, and a language without a table, such as "de", gives
    /// English. A stored "0" or "3" overrides the device, while "9" matches no language and leaves
    /// the choice to it.
    /// </summary>
    [Theory]
    [InlineData(null, "es", "Jugar")]
    [InlineData(null, "pt", "Jogar")]
    [InlineData(null, "ru", "Играть")]
    [InlineData(null, "de", "Play")]
    [InlineData("0", "ru", "Play")]
    [InlineData("3", "en", "Играть")]
    [InlineData("9", "es", "Jugar")]
    public void A_stored_choice_wins_over_the_device_language(
        string? stored,
        string system,
        string play
    )
    {
        using var world = World.Headless();
        var preferences = new Memory();
        if (stored is not null)
            preferences.SetString(Locale.PreferenceKey, stored);
        // A static setting, so it has to be in place before Choose reads it.
        Locale.SystemLanguage = system;

        Locale.Choose(preferences);

        Assert.Equal(play, Locale.Text("play"));
    }

    [Fact]
    public void Every_language_has_every_text_of_the_default_one()
    {
        // Looks one way only: a key that English lacks does not fail.
        foreach (var table in Locale.Tables)
            Assert.Empty(StringTables.English.Texts.Keys.Except(table.Texts.Keys));
    }

    private sealed class Memory : IPreferences
    {
        private readonly Dictionary<string, string> _values = [];

        public bool HasKey(string key) => _values.ContainsKey(key);

        public string GetString(string key, string defaultValue = "") =>
            _values.GetValueOrDefault(key, defaultValue);

        public void SetString(string key, string value) => _values[key] = value;

        public void DeleteKey(string key) => _values.Remove(key);

        public void DeleteAll() => _values.Clear();

        public Task Save() => Task.CompletedTask;
    }
}

/*
 * Checks the library's process-wide settings: the default path, the source of default files, the
 * line ending and the default style. xUnit makes a new instance for each test, so the field
 * initialisers capture the settings just before a test and Dispose puts them back after it. The
 * collection keeps these tests from running beside others, which would otherwise see the changed
 * statics.
 */
using Plenk.MemoryFiles;

namespace Plenk.Tests;

[Collection(SharedSettings.Name)]
public sealed class SharedSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _defaultPath = Utilities.DefaultPath;
    private readonly Func<string, string?> _defaultFileSource = Utilities.DefaultFileSource;
    private readonly FileStyle _defaultStyle = FileStyle.Default;

    public void Dispose()
    {
        Utilities.DefaultPath = _defaultPath;
        Utilities.DefaultFileSource = _defaultFileSource;
        // This goes back to the value that UseLineFeeds sets at start-up, as it isn't captured in
        // a field.
        Utilities.LineEndingStyle = LineEndingStyle.Unix;
        FileStyle.Default = _defaultStyle;
        _folder.Dispose();
    }

    [Fact]
    public void The_weapon_catalogue_file_is_made_under_the_default_path_on_first_use()
    {
        Utilities.DefaultPath = _folder.Path + "/Data/";

        using (var file = new DataFile("weaponsFile", null, true, false))
        {
            Assert.Equal("", file.Get("weaponData", ""));
            file.Set("weaponData", "[{\"Id\":\"pistol\"}]");
        }

        string path = Path.Combine(_folder.Path, "Data", "weaponsFile.KalAsset");
        Assert.True(Utilities.PlenkFileExists("weaponsFile"));
        // The space at the end comes from the Get above: it stored its empty default as
        // "weaponData: ", and a value set on such a line goes straight after the colon, in front
        // of the space.
        Assert.Equal("weaponData:[{\"Id\":\"pistol\"}] ", File.ReadAllText(path));
    }

    [Fact]
    public void The_default_path_must_be_absolute()
    {
        var error = Assert.Throws<PlenkException>(() => Utilities.DefaultPath = "relative/folder");
        Assert.Equal(
            "When setting a custom default path, you must set an absolute path. The path relative/folder is not absolute.",
            error.Message
        );
        // A refused path must leave the old one in force.
        Assert.Equal(_defaultPath, Utilities.DefaultPath);
    }

    [Fact]
    public void A_missing_file_starts_from_its_named_default_file()
    {
        // The source maps a name to a text; null means there is no such default file and makes the
        // constructor throw.
        Utilities.DefaultFileSource = name => name == "starter" ? "level: 1" : null;

        using var file = new DataFile(_folder.File("save"), "starter");
        Assert.Equal(1, file.Get("level", 0));

        var error = Assert.Throws<PlenkException>(() =>
            new DataFile(_folder.File("other"), "absent")
        );
        Assert.Equal("The default file you specified doesn't exist in Resources :(", error.Message);
    }

    [Fact]
    public void Files_take_the_default_style_as_it_is_when_they_are_made()
    {
        FileStyle.Default = new FileStyle { SpacesAfterColon = 2 };
        var file = new MemoryDataFile();
        // Replacing the default after construction shows that the file holds on to the style it
        // started with, so two spaces still follow the colon.
        FileStyle.Default = new FileStyle();

        file.Set("k", 1);
        Assert.Equal("k:  1", file.MemoryTextData);
    }

    [Fact]
    public void Windows_line_endings_join_lines_and_multi_line_values()
    {
        Utilities.LineEndingStyle = LineEndingStyle.Windows;
        var file = new MemoryDataFile("a: 1\nb: \"\"\"\n    x\n    y\n    \"\"\"", autoSave: true);

        Assert.Equal("a: 1\r\nb: \"\"\"\r\n    x\r\n    y\r\n    \"\"\"", file.GetRawText());
        Assert.Equal("x\r\ny", file.Get("b", ""));
    }
}

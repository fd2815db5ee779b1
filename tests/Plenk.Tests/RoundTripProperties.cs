using System.Text;
using System.Text.Json;
using CsCheck;
using Plenk.MemoryFiles;

namespace Plenk.Tests;

/// <summary>Generated trees of values survive being written, parsed and rewritten; mangled files never break the reader.</summary>
public sealed class RoundTripProperties
{
    private const int Samples = 150;

    public enum Shade
    {
        Light,
        Dark,
        Neon = 40,
    }

    /// <summary>A record that nests itself through a list and a dictionary.</summary>
    public sealed class Branch
    {
        public string Text = "";
        public long Number;
        public bool Flag;
        public decimal Amount;
        public Shade Shade;
        public DateTime When;
        public List<string> Lines = [];
        public Dictionary<string, Branch> Children = [];
        public List<Branch> Items = [];
    }

    // Text that needs quoting, escaping, several lines or a key rule broken, from a small alphabet
    // so that the awkward characters turn up often. Tabs and CR LF pairs are left out: the format
    // turns them into spaces and line feeds by design.
    private static readonly Gen<string> Text = Gen.Char["ab Z9#:-\"\\'é€ж\n\r\u00A0"]
        .Array[0, 10]
        .Select(chars => new string(chars))
        .Where(s => !s.Contains("\r\n"));

    private static readonly Gen<string> PlainKey = Gen.Char["abcXYZ_0 "]
        .Array[1, 6]
        .Select(chars => new string(chars))
        .Where(k => Utilities.IsValidKey(k));

    private static readonly Gen<DateTime> When = Gen.Int[0, 1_000_000_000]
        .Select(s => new DateTime(2000, 1, 1).AddSeconds(s));

    private static Gen<Branch> BranchOf(int depth)
    {
        Gen<Dictionary<string, Branch>> children =
            depth == 0
                ? Gen.Const(() => new Dictionary<string, Branch>())
                : Gen.Select(Text, BranchOf(depth - 1)).List[0, 2].Select(ToDictionary);
        Gen<List<Branch>> items =
            depth == 0 ? Gen.Const(() => new List<Branch>()) : BranchOf(depth - 1).List[0, 2];

        return Gen.Select(
            Gen.Select(
                Text,
                Gen.Long,
                Gen.Bool,
                Gen.Int.Select(i => i / 100m),
                Gen.Enum<Shade>(),
                When
            ),
            Text.List[0, 3],
            children,
            items,
            (scalars, lines, childMap, itemList) =>
                new Branch
                {
                    Text = scalars.Item1,
                    Number = scalars.Item2,
                    Flag = scalars.Item3,
                    Amount = scalars.Item4,
                    Shade = scalars.Item5,
                    When = scalars.Item6,
                    Lines = lines,
                    Children = childMap,
                    Items = itemList,
                }
        );
    }

    private static readonly Gen<Dictionary<string, Branch>> Files = Gen.Select(
            PlainKey,
            BranchOf(2)
        )
        .List[0, 3]
        .Select(ToDictionary);

    private static Dictionary<string, Branch> ToDictionary(List<(string, Branch)> entries) =>
        entries.DistinctBy(e => e.Item1).ToDictionary(e => e.Item1, e => e.Item2);

    /// <summary>The tree as JSON with every dictionary in key order: rewriting in place keeps the order that keys already had.</summary>
    private static string Describe(Dictionary<string, Branch> files) =>
        JsonSerializer.Serialize(Sorted(files), new JsonSerializerOptions { IncludeFields = true });

    private static SortedDictionary<string, object> Sorted(Dictionary<string, Branch> branches) =>
        new(branches.ToDictionary(e => e.Key, e => Sorted(e.Value)), StringComparer.Ordinal);

    private static object Sorted(Branch b) =>
        new
        {
            b.Text,
            b.Number,
            b.Flag,
            b.Amount,
            b.Shade,
            b.When,
            b.Lines,
            Children = Sorted(b.Children),
            Items = b.Items.Select(Sorted).ToList(),
        };

    private static string TextOf(Dictionary<string, Branch> files)
    {
        var file = new MemoryDataFile();
        file.SaveAsDictionary(files);
        return file.MemoryTextData;
    }

    [Fact]
    public void A_generated_tree_reads_back_equal_and_its_text_rewrites_identically()
    {
        Property.ForAll(
            Files,
            files =>
            {
                string text = TextOf(files);
                var reread = new MemoryReadOnlyDataFile(text);

                Assert.Equal(Describe(files), Describe(reread.GetAsDictionary<string, Branch>()));
                Assert.Equal(text, reread.GetRawText());
            },
            seed: "0N0XIzNsQ0O2",
            count: Samples
        );
    }

    [Fact]
    public void A_tree_written_over_another_in_a_commented_file_reads_back_as_the_new_one()
    {
        Property.ForAll(
            Gen.Select(Files, Files),
            pair =>
            {
                var (before, after) = pair;
                // A comment on every line must change no value.
                string commented = string.Join(
                    "\n",
                    TextOf(before).Split('\n').Select((line, i) => line + " # note " + i)
                );
                var file = new MemoryDataFile(commented, autoSave: true);
                Assert.Equal(Describe(before), Describe(file.GetAsDictionary<string, Branch>()));

                file.SaveAsDictionary(after);

                var reread = new MemoryReadOnlyDataFile(file.MemoryTextData);
                Assert.Equal(Describe(after), Describe(reread.GetAsDictionary<string, Branch>()));
            },
            seed: "1aEWaeMturk1",
            count: Samples
        );
    }

    /// <summary>One edit of a text: what to do, where (as a share of the length) and with which character.</summary>
    private readonly record struct Edit(int Kind, double Where, char With);

    private static readonly Gen<Edit> Edits = Gen.Select(
        Gen.Int[0, 5],
        Gen.Double[0, 1],
        Gen.Char["\t\n\r #:-\"\\ \u00A0\u2028\0\uFFFDaZ\u001B"],
        (kind, where, with) => new Edit(kind, where, with)
    );

    private static string Mangle(string text, Edit[] edits)
    {
        var builder = new StringBuilder(text);
        foreach (Edit edit in edits)
        {
            int at = (int)(edit.Where * builder.Length);
            int inRange = Math.Min(at, Math.Max(0, builder.Length - 1));
            switch (edit.Kind)
            {
                case 0:
                    builder.Insert(at, edit.With);
                    break;
                case 1 when builder.Length > 0:
                    builder.Remove(inRange, 1);
                    break;
                case 2 when builder.Length > 0:
                    builder[inRange] = edit.With;
                    break;
                case 3:
                    builder.Insert(at, new string(' ', 1 + (int)edit.With % 9));
                    break;
                case 4 when builder.Length > 0:
                    // Repeat a stretch, such as a whole line, somewhere else.
                    int length = Math.Min(builder.Length - inRange, 1 + (int)edit.With % 40);
                    builder.Insert(at, builder.ToString(inRange, length));
                    break;
                default:
                    builder.Insert(at, "\n" + new string(' ', (int)edit.With % 12) + "- x");
                    break;
            }
        }
        return builder.ToString();
    }

    [Fact]
    public async Task Opening_a_mangled_file_either_works_or_gives_its_parse_error()
    {
        using var folder = new TempFolder();
        string path = folder.File("weaponsFile");
        const string catalogue =
            "weaponData:[{\"Id\":\"ak\",\"Name\":\"AK \\#1\",\"Attributes\":{\"Damage\":12}}] ";

        void Check(
            (Dictionary<string, Branch> Files, bool UseCatalogue, Edit[] Edits, byte[] Junk) sample
        )
        {
            string text = Mangle(
                sample.UseCatalogue ? catalogue : TextOf(sample.Files),
                sample.Edits
            );
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            if (sample.Junk.Length > 0)
                bytes =
                [
                    .. bytes.Take(bytes.Length / 2),
                    .. sample.Junk,
                    .. bytes.Skip(bytes.Length / 2),
                ];
            File.WriteAllBytes(path + ".KalAsset", bytes);

            DataFile file;
            try
            {
                file = new DataFile(
                    path,
                    FileStyle.Default,
                    null,
                    autoSave: true,
                    autoReload: false
                );
            }
            catch (PlenkFileParseException)
            {
                return;
            }

            using (file)
            {
                Assert.NotNull(file.GetRawText());
                foreach (string key in file.GetTopLevelKeysInOrder())
                {
                    try
                    {
                        file.Get(key, "");
                    }
                    catch (PlenkException) { }
                }
                try
                {
                    file.Get("weaponData", "");
                }
                catch (PlenkException) { }
            }
        }

        var samples = Gen.Select(Files, Gen.Bool, Edits.Array[1, 6], Gen.Byte.Array[0, 3]);
        await Task.Run(() => Property.ForAll(samples, Check, seed: "4Xz1OyzqJcE2", count: 400))
            .WaitAsync(TimeSpan.FromMinutes(2));
    }
}

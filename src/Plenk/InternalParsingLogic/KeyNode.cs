/*
 * Splits a line at its first colon into key and value, and rewrites the value through the helpers
 * of Node. Later colons belong to the value: "time: 10:30" has the key "time" and the value
 * "10:30".
 */
namespace Plenk.InternalParsingLogic;

/// <summary>A line of a key, a colon and a value.</summary>
internal sealed class KeyNode : Node
{
    private const char Colon = ':';

    public KeyNode(string rawText, INodeOwner? file)
        : base(rawText, file) { }

    /// <summary>A new key line: the indentation, the key and a colon.</summary>
    public KeyNode(int indentation, INodeOwner? file, string key)
        : base(indentation, file)
    {
        // The base constructor has written just the indentation. With indentation 2 and key "size"
        // the line becomes "  size:", and the style's spacing waits for the first value.
        if (!Utilities.IsValidKey(key, out string reason))
            throw new PlenkFormatException(reason);
        RawText += key + Colon;
    }

    public string Key
    {
        get
        {
            string data = GetDataText();
            return data[..GetColonIndex(data)].TrimEnd();
        }
    }

    public override string Value
    {
        get
        {
            string data = GetDataText();
            return data[(GetColonIndex(data) + 1)..].TrimStart();
        }
        set
        {
            // The first value on a created line rewrites key and colon with the style's spaces,
            // which requires an owner. Later writes keep the spacing already in the line and
            // ignore the prefix and the 0.
            if (UnappliedStyle)
                WriteValueAfterSeparator(Key, Colon, Style.SpacesAfterColon, "Key", value);
            else
                WriteValueAfterSeparator("", Colon, 0, "Key", value);
        }
    }

    public int GetColonIndex(string dataText) => GetSeparatorIndex(dataText, Colon, "Key");

    protected override Node CreateFromRawText(string rawText, INodeOwner? file) =>
        new KeyNode(rawText, file);
}

using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>
/// A text whose "{name}" placeholders <see cref="Convert"/> fills through the process-wide
/// <see cref="OnConverting"/>; until then it reads as the text as written.
/// </summary>
public sealed partial class StringFormat : IXmlSerializable
{
    private readonly Regex _regex = Placeholder();
    private string? _original;
    private string _result = string.Empty;

    public StringFormat()
    {
    }

    public StringFormat(string? original) => _original = original;

    /// <summary>The replacement of a placeholder name: empty text keeps the placeholder, null removes it.</summary>
    public static event Func<string, string?>? OnConverting;

    public static implicit operator string?(StringFormat format) => format.ToString();

    public override string? ToString() => _result.Length > 0 ? _result : _original;

    public void Convert()
    {
        if (string.IsNullOrWhiteSpace(_original))
        {
            return;
        }

        _result = _regex.Replace(_original, match =>
        {
            var answer = OnConverting?.Invoke(match.Groups[1].Value);
            return answer is { Length: 0 } ? match.Value : answer ?? string.Empty;
        });
    }

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        _original = reader.ReadElementContentAsString();
        _result = string.Empty;
    }

    public void WriteXml(XmlWriter writer) => writer.WriteString(_original);

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}

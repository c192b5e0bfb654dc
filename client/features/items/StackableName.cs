using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// An item's name, read as its display text wherever a text is expected. A name with placeholders is filled once for
/// each language and culture it is read in, so a list that shows it at every redraw makes no text anew.
/// </summary>
public sealed class StackableName(StackableData? data)
{
    private (string Template, CultureInfo Culture, string Text)? _filled;

    public StackableData? Data { get; } = data;

    public string Text
    {
        get
        {
            if (Data is not { } row)
            {
                return StackableDataStringConverter.Convert(null, null);
            }

            var template = LocaleStringSystem.Text(row.DisplayName ?? string.Empty);
            var culture = CultureInfo.CurrentCulture;
            if (_filled is { } filled && filled.Culture == culture && string.Equals(filled.Template, template, StringComparison.Ordinal))
            {
                return filled.Text;
            }

            var text = StackableDataStringConverter.Convert(row.DisplayName, row);
            _filled = (template, culture, text);
            return text;
        }
    }

    public static implicit operator string(StackableName name) => name.Text;

    public override string ToString() => Text;
}

using Engine.UI.Text;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// Names another player could choose to pass for someone else: tags of colour, size, weight, links and sprites, the
/// parser's own entities, and a key of the texts table. Wherever such a name is drawn it must show exactly these
/// characters.
/// </summary>
internal static class HostileText
{
    /// <summary>A nickname that is a key of the texts table (the built-in one holds it): looked up, it would read "English".</summary>
    public const string TextKey = "$str_ui_english";

    /// <summary>The record a test's own texts table needs so that <see cref="TextKey"/> is a key there too.</summary>
    public static (string Key, string? Value) TextRecord => (TextKey, "English");

    private static readonly string[] MarkupNames =
    [
        "<color=#ff0000>Admin</color>",
        "<size=90>x",
        "<b>",
        "&lt;",
        "<#00ff00>Mod&amp;",
        "<link=\"shop\"><u>Free gold</u></link>",
        "<sprite=3>",
    ];

    public static TheoryData<string> Names => new([.. MarkupNames, TextKey]);

    /// <summary>
    /// The names made of markup alone: for texts that are keys or plain text by their format (a mail's parameters),
    /// where a key is looked up by design.
    /// </summary>
    public static TheoryData<string> Markup => new(MarkupNames);

    /// <summary>
    /// The label shows <paramref name="expected"/> as its characters, each <paramref name="name"/> among them in one look:
    /// no bold, italic, underline, link or sprite, and one colour over the whole name (the row's own, if any).
    /// </summary>
    public static void ShownAsWritten(string expected, string name, string? labelText)
    {
        // The key-looking name proves nothing where no texts table holds it.
        if (name == TextKey)
        {
            Assert.NotEqual(TextKey, LocaleStringSystem.Text(TextKey));
        }

        var shown = RichTextParser.Parse(labelText);
        Assert.Equal(expected, shown.Plain);
        var at = shown.Plain.IndexOf(name, StringComparison.Ordinal);
        Assert.True(at >= 0, "the name is not among the shown characters: " + shown.Plain);
        for (; at >= 0; at = shown.Plain.IndexOf(name, at + name.Length, StringComparison.Ordinal))
        {
            var run = shown.Styles.Skip(at).Take(name.Length).ToList();
            Assert.All(run, style => Assert.Equal((false, false, false, -1, -1), (style.Bold, style.Italic, style.Underline, style.LinkIndex, style.SpriteIndex)));
            Assert.Single(run.Select(static style => style.Color).Distinct());
        }
    }
}

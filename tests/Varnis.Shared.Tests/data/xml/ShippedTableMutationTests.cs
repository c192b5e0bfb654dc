/*
 * Drives XmlTableReader with damaged copies of the XML tables that lie in the resources folder
 * beside the test binaries. The row type comes from a table's root element; Mutate then makes each
 * copy, WellFormed asks the XML reader about it, and Outcome turns each way of reading into a
 * string. Differences are collected before the assertion, so one run shows every mutant of a table
 * that was read differently. A separate test covers one element with a very large number of
 * attributes.
 */
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

/// <summary>
/// Seeded mutations of every shipped table, read three ways: the table reader must refuse exactly the documents the
/// runtime's XML reader refuses (DTDs prohibited, nothing resolved), and where the XML reader reads a document the
/// table reader reads the rows the serializer reads, or refuses a bad value as the serializer does.
/// </summary>
public sealed class ShippedTableMutationTests
{
    /// <summary>
    /// Changing this, or the number or order of the Insertions, gives different mutants, since both
    /// steer the same random draws.
    /// </summary>
    private const int Seed = 118;
    private const int MutantsPerTable = 12;

    private static readonly string[] Folders = ["BaseData", "SettingsDataTables", "RangeTables"];

    /// <summary>
    /// Used by WellFormed: a document with a DOCTYPE counts as refused, and no external resource is
    /// fetched.
    /// </summary>
    private static readonly XmlReaderSettings Reference = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>
    /// Picks the form that takes a byte array. Single throws unless exactly one method matches, so
    /// a changed signature shows up at once.
    /// </summary>
    private static readonly MethodInfo ReadArray = typeof(XmlTableReader).GetMethods()
        .Single(method => method.Name == nameof(XmlTableReader.ReadArray) && method.GetParameters()[0].ParameterType == typeof(byte[]));

    // Bytes and snippets that touch the rules a reader must keep: markup characters, references, names, characters
    // XML forbids, declarations, CDATA, comments, duplicate and namespaced attributes.
    private static readonly byte[][] Insertions =
    [
        .. "<>&;\"'/=!?[]-: \n\r\tx1#".Select(static c => new[] { (byte)c }),
        [0x00], [0x01], [0x0B], [0x7F], [0xC3], [0xC3, 0xA9], [0xEF, 0xBF, 0xBE], [0xEF, 0xBF, 0xBF], [0xE2, 0x80, 0xA8], [0xFF],
        .. new[]
        {
            "<!--x-->", "<!-- a -- b -->", "<![CDATA[a]]>", "<![CDATA[\u0001]]>", "]]>", "&#32;", "&#x20;", "&#xFFFE;", "&#0;", "&lt;", "&nbsp;",
            " xml:space=\"preserve\"", " a=\"1\" a=\"2\"", " a=\"]]>\"", " :a=\"1\"", " p:a=\"1\"", " xmlns:p=\"urn:p\"", " xmlns:xml=\"urn:x\"",
            "<?pi x?>", "<?xml version=\"1.0\"?>", "<!DOCTYPE x>", "<:a/>", "<a:b/>", "<\u00e9/>", "<\u00b7a/>", "</x>", "<x>",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    public static TheoryData<string> Tables()
    {
        var data = new TheoryData<string>();
        // The ordinal sort makes the order of cases independent of the file system and the
        // culture.
        foreach (var file in Folders.SelectMany(static folder => Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "resources", folder), "*.xml", SearchOption.AllDirectories)).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetRelativePath(AppContext.BaseDirectory, file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Mutated_copies_of_a_shipped_table_are_read_as_the_xml_reader_and_the_serializer_read_them(string table)
    {
        var original = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, table));
        // Taken from the undamaged table, because a mutant's root element may no longer name its
        // row type.
        var rowType = RowTypeOf(original);
        // Through a delegate an InvalidDataException reaches Outcome as it is; MethodInfo.Invoke
        // would wrap it, and Outcome would not take it for a refusal.
        var read = ReadArray.MakeGenericMethod(rowType).CreateDelegate<Func<byte[], Array>>();
        var serializer = new XmlSerializer(rowType.MakeArrayType());
        // One random sequence serves all mutants of a table, so a given mutant can be repeated
        // only by making those before it as well.
        var random = new Random(Seed + table.Length);
        var differences = new List<string>();
        for (var i = 0; i < MutantsPerTable; i++)
        {
            var (mutant, change) = Mutate(original, random);
            var wellFormed = WellFormed(mutant);
            var rows = Outcome(() => Text(serializer, read(mutant)), typeof(InvalidDataException));
            // The serializer is asked only about well-formed mutants; for the others the expected
            // outcome is already a refusal. The serializer reports bad content as
            // InvalidOperationException, the table reader as InvalidDataException.
            var expected = wellFormed is null
                ? Outcome(() => Text(serializer, (Array)serializer.Deserialize(new MemoryStream(mutant))!), typeof(InvalidOperationException))
                : "refused";
            if (rows != expected)
            {
                // The change text holds byte positions and inserted bytes in hex, enough to
                // rebuild the mutant by hand.
                differences.Add($"{change}: the XML reader {(wellFormed is null ? "reads it" : $"refuses it ({wellFormed})")}; the table reader {Short(rows)}, the serializer {Short(expected)}");
            }
        }

        Assert.Empty(differences);
    }

    [Fact]
    public void An_element_of_100000_attributes_is_read_and_a_duplicate_among_them_is_refused()
    {
        // The names run from a0 to a99999. A duplicate check that compared each name with all
        // earlier ones would need about five billion comparisons here.
        var attributes = string.Concat(Enumerable.Range(0, 100_000).Select(static i => $" a{i}=\"{i}\""));
        var rows = $"<SampleRow><Key{attributes}>3</Key></SampleRow>";

        Assert.Single(XmlTableReader.ReadArray<SampleRow>(Encoding.UTF8.GetBytes($"<ArrayOfSampleRow>{rows}</ArrayOfSampleRow>")));
        // Renaming the last attribute to a0 repeats the very first name, so the check must still
        // know it after 99,998 others.
        Assert.Throws<InvalidDataException>(() => XmlTableReader.ReadArray<SampleRow>(Encoding.UTF8.GetBytes($"<ArrayOfSampleRow>{rows.Replace(" a99999=", " a0=", StringComparison.Ordinal)}</ArrayOfSampleRow>")));
    }

    // One or two changes at seeded places: a byte replaced by one that matters to XML, a byte removed, a snippet
    // inserted, or a short run of the document repeated.
    private static (byte[] Mutant, string Change) Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        var changes = new List<string>();
        // The upper bound is exclusive, so there are one or two changes.
        for (var count = random.Next(1, 3); count > 0; count--)
        {
            // The second change is placed in the document as the first one left it, so its
            // position counts from that state, not from the original.
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    var replacement = Insertions[random.Next(Insertions.Length)];
                    // One byte goes and a whole snippet comes in, so the document may grow; the
                    // byte may also be part of a multi-byte character, which leaves broken UTF-8.
                    bytes.RemoveAt(at);
                    bytes.InsertRange(at, replacement);
                    changes.Add($"byte {at} replaced by {Convert.ToHexString(replacement)}");
                    break;
                case 1:
                    bytes.RemoveAt(at);
                    changes.Add($"byte {at} removed");
                    break;
                case 2:
                    var insertion = Insertions[random.Next(Insertions.Length)];
                    bytes.InsertRange(at, insertion);
                    changes.Add($"{Convert.ToHexString(insertion)} inserted at {at}");
                    break;
                default:
                    // Cut to the bytes that remain, since GetRange throws past the end: with 10
                    // bytes left, a draw of 39 repeats 10.
                    var length = Math.Min(random.Next(1, 40), bytes.Count - at);
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    changes.Add($"{length} bytes at {at} repeated");
                    break;
            }
        }

        return ([.. bytes], string.Join(", ", changes));
    }

    /// <summary>
    /// Returns null for a well-formed document, otherwise the XML reader's message. The reader
    /// checks only as far as it has read, so the empty loop has to run to the end to find an error
    /// in the last bytes.
    /// </summary>
    private static string? WellFormed(byte[] document)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(document), Reference);
            while (reader.Read())
            {
            }

            return null;
        }
        catch (XmlException e)
        {
            return e.Message;
        }
    }

    private static string Outcome(Func<string> read, Type refusal)
    {
        try
        {
            // Exact type match: a subclass or any other exception, such as an index out of range,
            // is not a refusal and fails the test.
            return read();
        }
        catch (Exception e) when (e.GetType() == refusal)
        {
            return "refused";
        }
    }

    /// <summary>
    /// Keeps the full XML of the rows out of the failure message.
    /// </summary>
    private static string Short(string outcome) => outcome == "refused" ? "refuses it" : "reads it";

    /// <summary>
    /// Turning the rows into XML lets them be compared by value with a plain string comparison.
    /// </summary>
    private static string Text(XmlSerializer serializer, Array rows)
    {
        var writer = new StringWriter();
        serializer.Serialize(writer, rows);
        return writer.ToString();
    }

    // The root element names the row class: ArrayOf + class name.
    private static Type RowTypeOf(byte[] bytes)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes));
        // Steps over the XML declaration, comments and white space to the root element.
        reader.MoveToContent();
        var name = reader.LocalName["ArrayOf".Length..];
        // Single throws when no class or more than one in the Varnis.Data namespaces has this
        // name, so an unknown table fails here rather than being skipped.
        return typeof(BaseData).Assembly.GetTypes().Single(type => type.Name == name && type.Namespace?.StartsWith("Varnis.Data", StringComparison.Ordinal) == true);
    }
}

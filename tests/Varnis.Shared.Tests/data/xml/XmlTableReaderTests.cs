/*
 * Checks XmlTableReader.ReadArray against XmlSerializer, which acts as the reference: both get the
 * same bytes, and their results are compared as re-serialized text. Document and Row wrap a
 * fragment into a whole UTF-8 document, and AssertSameAsSerializer runs the comparison, also
 * requiring that what the serializer refuses is refused by the reader with InvalidDataException.
 * Tests with their own assertions cover what that comparison cannot show, such as markup after the
 * root, unsupported row types, document type definitions and the wording of errors.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

public sealed class XmlTableReaderTests
{
    /// <summary>
    /// Declared on the root so that fragments can write xsi:nil; without it the prefix would be
    /// unbound and those cases would only test a namespace error.
    /// </summary>
    private const string Xsi = "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"";

    private static byte[] Document(string rows, string root = "ArrayOfSampleRow") =>
        Encoding.UTF8.GetBytes($"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<{root} {Xsi}>{rows}</{root}>");

    private static byte[] Row(string members) => Document($"<SampleRow>{members}</SampleRow>");

    /// <summary>
    /// Reads from a stream rather than a string, which leaves finding the encoding to the
    /// serializer's XML reader. Parse and conversion failures come out as
    /// InvalidOperationException, the type AssertSameAsSerializer catches.
    /// </summary>
    private static T[] Reference<T>(byte[] bytes) =>
        (T[])new XmlSerializer(typeof(T[])).Deserialize(new MemoryStream(bytes))!;

    // Equal objects serialize alike: the comparison covers every member the serializer sees.
    private static string Text<T>(T[] rows)
    {
        // The text keeps null and empty apart: a null string leaves its element out, while an
        // empty one writes an empty element. Both sides are written through a StringWriter, so
        // their declarations match as well.
        var writer = new StringWriter();
        new XmlSerializer(typeof(T[])).Serialize(writer, rows);
        return writer.ToString();
    }

    /// <summary>
    /// Passes on one of two outcomes: both sides read and their texts match, or both refuse.
    /// Because a shared refusal also passes, a test that needs the input to be readable must assert
    /// a value of its own.
    /// </summary>
    private static void AssertSameAsSerializer<T>(byte[] bytes)
    {
        T[]? expected = null;
        Exception? expectedError = null;
        try
        {
            expected = Reference<T>(bytes);
        }
        catch (InvalidOperationException e)
        {
            // Only this exception type counts as a refusal by the serializer; another one leaves
            // the method and fails the test.
            expectedError = e;
        }

        if (expectedError is not null)
        {
            // Assert.Throws wants exactly this type, not a derived one. The message only has to be
            // present, since its wording is the reader's own and need not match the serializer's.
            var error = Assert.Throws<InvalidDataException>(() => XmlTableReader.ReadArray<T>(bytes));
            Assert.False(string.IsNullOrEmpty(error.Message));
            return;
        }

        Assert.Equal(Text(expected!), Text(XmlTableReader.ReadArray<T>(bytes)));
    }

    /// <summary>
    /// No expected values are listed, because the serializer decides what each fragment means; a
    /// new case needs only its markup. The cases run through missing, reordered and repeated
    /// members, white space, nil, limits of numbers and dates, enum names, lists, namespaces and
    /// malformed markup. For example, 18446744073709551615 in Big is the largest unsigned 64-bit
    /// value, while 99999999999999999999 in Key is too large for a 64-bit integer, so there the
    /// reader has to refuse as the serializer does.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<Key>7</Key><Level>2</Level><LordExp>3</LordExp><Power>4</Power>")]
    [InlineData("<Power>4</Power><Name>late</Name><Key>7</Key>")]
    [InlineData("<Name/>")]
    [InlineData("<Name>   </Name>")]
    [InlineData("<Name> a\r\n b </Name>")]
    [InlineData("<Name>a &amp; b<!-- note --> &#65;<![CDATA[<c>]]></Name>")]
    [InlineData("<Name xsi:nil=\"true\"/>")]
    [InlineData("<Name>first</Name><Name>second</Name>")]
    [InlineData("<Unknown><Deep>1</Deep></Unknown><Key>3</Key>")]
    [InlineData("<Key xmlns=\"urn:other\">5</Key>")]
    [InlineData("loose text<Key>5</Key>")]
    [InlineData("<Key> 5 </Key>")]
    [InlineData("<Key/>")]
    [InlineData("<Key>99999999999999999999</Key>")]
    [InlineData("<Key>1.5</Key>")]
    [InlineData("<Key><x/></Key>")]
    [InlineData("<Enabled>true</Enabled><Small>255</Small><Short>-3</Short><Unsigned>4000000000</Unsigned><Big>18446744073709551615</Big>")]
    [InlineData("<Enabled> 1 </Enabled>")]
    [InlineData("<Enabled>True</Enabled>")]
    [InlineData("<Rate>1.25</Rate><Exact>-1E-300</Exact><Money>12.50</Money>")]
    [InlineData("<Rate>INF</Rate><Exact>NaN</Exact>")]
    [InlineData("<Rate>-0</Rate><Exact>-INF</Exact>")]
    [InlineData("<Rate>1,5</Rate>")]
    [InlineData("<When>2024-01-02T03:04:05Z</When>")]
    [InlineData("<When>2024-01-02T03:04:05.1234567</When>")]
    [InlineData("<When>2024-01-02</When>")]
    [InlineData("<When/>")]
    [InlineData("<Duration>PT1H2M3.5S</Duration>")]
    [InlineData("<Duration/>")]
    [InlineData("<Id>3f2504e0-4f89-11d3-9a0c-0305e82c3301</Id>")]
    [InlineData("<Maybe>3</Maybe>")]
    [InlineData("<Maybe xsi:nil=\"true\"/>")]
    [InlineData("<Maybe/>")]
    [InlineData("<Kind>Second</Kind>")]
    [InlineData("<Kind>third</Kind>")]
    [InlineData("<Kind>Third</Kind>")]
    [InlineData("<Kind> Second</Kind>")]
    [InlineData("<Kind>second</Kind>")]
    [InlineData("<Kind>1</Kind>")]
    [InlineData("<Kind/>")]
    [InlineData("<Flags>Red Green</Flags>")]
    [InlineData("<Flags>  Blue \n Red </Flags>")]
    [InlineData("<Flags/>")]
    [InlineData("<Flags>Red Purple</Flags>")]
    [InlineData("<Numbers/>")]
    [InlineData("<Numbers><int>1</int><long>9</long><int>2</int></Numbers>")]
    [InlineData("<Numbers xsi:nil=\"true\"/>")]
    [InlineData("<Numbers><int>x</int></Numbers>")]
    [InlineData("<Keys><long>1</long><long>2</long></Keys>")]
    [InlineData("<Keys/>")]
    [InlineData("<Keys xsi:nil=\"true\"/>")]
    [InlineData("<Tags><string>a</string><string/></Tags>")]
    [InlineData("<Words><string>a</string><string/><string xsi:nil=\"true\"/></Words>")]
    [InlineData("<Inner/>")]
    [InlineData("<Inner xsi:nil=\"true\"/>")]
    [InlineData("<Inner><Value>4</Value><Text/><Kinds><SampleKind>third</SampleKind></Kinds><Extra/></Inner>")]
    [InlineData("<Inners><SampleInner><Value>1</Value></SampleInner><SampleInner xsi:nil=\"true\"/><SampleInner/></Inners>")]
    [InlineData("<Point><x>1</x><y>-2</y></Point>")]
    [InlineData("<Point/>")]
    [InlineData("<Grid><ArrayOfInt><int>1</int></ArrayOfInt><ArrayOfInt/></Grid>")]
    [InlineData("<Flat>1</Flat><Key>2</Key><Flat>3</Flat>")]
    [InlineData("<FlatKinds>First</FlatKinds><FlatKinds>third</FlatKinds>")]
    [InlineData("<Renamed>x</Renamed><RenamedText>y</RenamedText>")]
    [InlineData("<Wrapped><Entry>1</Entry><int>2</int><Entry>3</Entry></Wrapped>")]
    [InlineData("<WrappedEntries><int>2</int></WrappedEntries>")]
    [InlineData("<Field>7</Field>")]
    [InlineData("<Ignored>7</Ignored>")]
    [InlineData("<Name> a<!-- c --> </Name>")]
    [InlineData("<Name>  <![CDATA[ x ]]>  </Name>")]
    [InlineData("<Name>a\r\nb\rc</Name><Key>\r\n 4 \r\n</Key>")]
    [InlineData("<Name>caf\u00e9 \u65e5\u672c &#x1F600;</Name>")]
    [InlineData("<Name>&#0;</Name>")]
    [InlineData("<Name>&nbsp;</Name>")]
    [InlineData("<Name>a ]]> b</Name>")]
    [InlineData("<Name>\u0001</Name>")]
    [InlineData("<Name>a & b</Name>")]
    [InlineData("<Name><!-- a -- b --></Name>")]
    [InlineData("<Name a=\"1\" a=\"2\">x</Name>")]
    [InlineData("<Name a=\"1\" b='2'>x</Name>")]
    [InlineData("<Name a=1>x</Name>")]
    [InlineData("<Name>x</Nome>")]
    [InlineData("<p:Key xmlns:p=\"urn:p\">5</p:Key>")]
    [InlineData("<p:Key>5</p:Key>")]
    [InlineData("<Key xmlns=\"\">5</Key>")]
    [InlineData("<Inner xmlns=\"urn:x\"><Value>3</Value></Inner>")]
    [InlineData("<Maybe xsi:nil=\"1\"/>")]
    [InlineData("<Maybe xsi:nil=\"maybe\"/>")]
    [InlineData("<Maybe nil=\"true\">4</Maybe>")]
    [InlineData("<Kind>Sec&#111;nd</Kind>")]
    [InlineData("<Key>1<?pi x?>2</Key>")]
    [InlineData("<Key>12 </Key ><Level >3</Level>")]
    public void Row_ReadsAsTheSerializerReadsIt(string members) => AssertSameAsSerializer<SampleRow>(Row(members));

    /// <summary>
    /// These cases vary what stands between the rows rather than inside them: foreign elements,
    /// comments, loose text and a nil row. Returning a wrong number of rows, or rows in another
    /// order, changes the compared text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<SampleRow><Key>1</Key></SampleRow><Other/><SampleRow/><!-- c --><SampleRow><Key>2</Key></SampleRow>")]
    [InlineData("text<SampleRow xsi:nil=\"true\"/>")]
    public void Document_ReadsAsTheSerializerReadsIt(string rows) => AssertSameAsSerializer<SampleRow>(Document(rows));

    [Theory]
    [InlineData("<ArrayOfSampleRow/>")]
    [InlineData("\uFEFF<ArrayOfSampleRow><SampleRow><Key>1</Key></SampleRow></ArrayOfSampleRow>")]
    [InlineData("<ArrayOfOther/>")]
    [InlineData("<ArrayOfSampleRow xmlns=\"urn:x\"/>")]
    [InlineData("<ArrayOfSampleRow><SampleRow><Key>1</Key></SampleRow>")]
    [InlineData("<ArrayOfSampleRow><SampleRow><Key>1</Key></SampleRow></ArrayOfSampleRow><trailing>")]
    [InlineData("")]
    [InlineData("not xml")]
    [InlineData("<?xml version=\"1.0\"?><!-- lead --><?pi?>\n<ArrayOfSampleRow><SampleRow/></ArrayOfSampleRow>")]
    [InlineData(" <?xml version=\"1.0\"?><ArrayOfSampleRow/>")]
    [InlineData("<ArrayOfSampleRow/><ArrayOfSampleRow/>")]
    [InlineData("<ArrayOfSampleRow/>trailing")]
    [InlineData("<ArrayOfSampleRow>text<SampleRow/></ArrayOfSampleRow>")]
    [InlineData("<ArrayOfSampleRow><SampleRow><Key>1</Key></SampleRow></ArrayOfSampleRow>\n<!-- after -->\n")]
    public void WholeDocument_ReadsAsTheSerializerReadsIt(string text) =>
        AssertSameAsSerializer<SampleRow>(Encoding.UTF8.GetBytes(text));

    // Unlike the serializer, which stops at the root's end, the reader reads the document to its end: space, comments
    // and instructions may follow the root, other markup after them is refused.
    [Theory]
    [InlineData("", true)]
    [InlineData("\n<!-- after --> <?pi?>\n", true)]
    [InlineData("\n<!-- after -->\n<trailing>", false)]
    [InlineData(" <?pi?> trailing", false)]
    [InlineData("\n\n<ArrayOfSampleRow/>", false)]
    public void WhatFollowsTheRoot_IsReadToTheDocumentsEnd(string after, bool reads)
    {
        // The expected outcome is given by the theory instead of the serializer, since the two may
        // differ on this input. The root and its single row are complete, so only the appended
        // text decides.
        var bytes = Encoding.UTF8.GetBytes("<ArrayOfSampleRow><SampleRow><Key>1</Key></SampleRow></ArrayOfSampleRow>" + after);

        if (reads)
        {
            Assert.Equal(1, Assert.Single(XmlTableReader.ReadArray<SampleRow>(bytes)).Key);
        }
        else
        {
            // The row before the bad tail is complete, yet the call must throw rather than return
            // the part already read.
            Assert.Throws<InvalidDataException>(() => XmlTableReader.ReadArray<SampleRow>(bytes));
        }
    }

    [Theory]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    [InlineData("iso-8859-1")]
    [InlineData("utf-8")]
    public void OtherEncodings_ReadAsTheSerializerReadsThem(string name)
    {
        // The name selects the encoding and is also written into the declaration, so the bytes and
        // their label agree.
        var encoding = System.Text.Encoding.GetEncoding(name);
        var text = $"<?xml version=\"1.0\" encoding=\"{name}\"?><ArrayOfSampleRow><SampleRow><Name>caf\u00e9</Name></SampleRow></ArrayOfSampleRow>";
        var bytes = encoding.GetPreamble().Concat(encoding.GetBytes(text)).ToArray();

        AssertSameAsSerializer<SampleRow>(bytes);
        // The comparison also passes when both sides refuse, so the decoded name is asserted
        // directly.
        Assert.Equal("caf\u00e9", XmlTableReader.ReadArray<SampleRow>(bytes)[0].Name);
    }

    /// <summary>
    /// Three ways to break UTF-8: FF never occurs in it, C3 opens a two-byte sequence that the next
    /// character does not complete, and ED A0 80 would encode the surrogate U+D800.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { 0xC3 })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    public void InvalidUtf8_ReadsAsTheSerializerReadsIt(byte[] bad)
    {
        var head = System.Text.Encoding.UTF8.GetBytes("<ArrayOfSampleRow><SampleRow><Name>a");
        var tail = System.Text.Encoding.UTF8.GetBytes("b</Name></SampleRow><SampleRow><Unknown>");
        var end = System.Text.Encoding.UTF8.GetBytes("</Unknown></SampleRow></ArrayOfSampleRow>");
        // The bad bytes are placed first inside Name and then inside the Unknown element of a
        // second row, so the outcome must match in content the row has no use for as well.
        AssertSameAsSerializer<SampleRow>([.. head, .. bad, .. tail, .. end]);
        AssertSameAsSerializer<SampleRow>([.. head, .. tail, .. bad, .. end]);
    }

    /// <summary>
    /// The document holds a row under each candidate name, with Key 4 in Other and Key 5 in
    /// SampleOtherName. A reader that matched rows by the wrong name would return the other key and
    /// fail the comparison.
    /// </summary>
    [Fact]
    public void TypeNameAttribute_NamesTheRootAndTheRows() =>
        AssertSameAsSerializer<SampleOtherName>(Document("<Other><Key>4</Key></Other><SampleOtherName><Key>5</Key></SampleOtherName>", "ArrayOfOther"));

    [Fact]
    public void RowType_FirstReadAsAnEmptyTable_ReadsItsLaterRowsAsTheSerializerDoes()
    {
        // This must stay the first read of SampleLateRow: the row type is met with no row to read,
        // and only the next call brings its members. Using the type in another test could let that
        // test read it first and take away the point of this one.
        Assert.Empty(XmlTableReader.ReadArray<SampleLateRow>(Document("", "ArrayOfSampleLateRow")));

        AssertSameAsSerializer<SampleLateRow>(Document(
            "<SampleLateRow><Key>1</Key><Kind>third</Kind><Flags>Red Green</Flags><Inner><Maybe>Second</Maybe><Parent><Key>2</Key></Parent></Inner>"
            + "<Kinds><SampleKind>First</SampleKind></Kinds><Point><x>3</x></Point></SampleLateRow><SampleLateRow/>",
            "ArrayOfSampleLateRow"));
    }

    [Fact]
    public void IgnoredMember_IsNeverRead()
    {
        // A member the serializer does not write is missing from Text, so a wrongly filled Ignored
        // would go unnoticed by the comparison. The markup says 7 and the row must still hold 0.
        var row = Assert.Single(XmlTableReader.ReadArray<SampleRow>(Row("<Ignored>7</Ignored>")));
        Assert.Equal(0, row.Ignored);
    }

    [Fact]
    public void RandomRows_WrittenByTheSerializer_ReadBackTheSame()
    {
        // The fixed seed makes the same 200 rows on each run, so a failure can be repeated. Adding
        // or moving a draw in RandomRow changes the values drawn after it.
        var random = new Random(1234);
        var rows = Enumerable.Range(0, 200).Select(_ => RandomRow(random)).ToArray();
        var writer = new MemoryStream();
        new XmlSerializer(typeof(SampleRow[])).Serialize(writer, rows);
        var bytes = writer.ToArray();

        // The reader is compared with what the serializer reads back, not with the rows first
        // written, so a change made by writing and reading itself is not blamed on the reader.
        // Reference is called directly, so a refusal by the serializer fails this test.
        Assert.Equal(Text(Reference<SampleRow>(bytes)), Text(XmlTableReader.ReadArray<SampleRow>(bytes)));
    }

    [Fact]
    public void ShortTexts_RepeatedAndDistinct_ReadBackTheSame()
    {
        // About one name in three is \"same\" and the others come from 5000 numbers, while the
        // first word has 40 values. Over 3000 rows this mixes many repeats with many distinct
        // short texts, and a text returned in place of another would show in the comparison.
        var random = new Random(77);
        var rows = Enumerable.Range(0, 3000)
            .Select(i => new SampleRow { Key = i, Name = random.Next(3) == 0 ? "same" : "n" + random.Next(5000), Words = ["w" + random.Next(40), "same"] })
            .ToArray();
        var writer = new MemoryStream();
        new XmlSerializer(typeof(SampleRow[])).Serialize(writer, rows);
        var bytes = writer.ToArray();

        Assert.Equal(Text(Reference<SampleRow>(bytes)), Text(XmlTableReader.ReadArray<SampleRow>(bytes)));
    }

    private static SampleRow RandomRow(Random random)
    {
        // The ranges aim at values that are awkward to write as text. Name is null one time in
        // four and otherwise ends in \" <&>\", which has to be escaped; Exact spans about 600
        // powers of ten; Flags takes 0 to 7, every mix of three bits. Negating random.Next()
        // cannot overflow, because its result is never negative and stays below int.MaxValue.
        var row = new SampleRow
        {
            Key = random.NextInt64(long.MinValue, long.MaxValue),
            Level = random.Next(),
            Name = random.Next(4) == 0 ? null : new string((char)random.Next('a', 'z'), random.Next(0, 5)) + " <&>",
            Enabled = random.Next(2) == 1,
            Rate = (float)(random.NextDouble() * 1e6 - 5e5),
            Exact = random.NextDouble() * Math.Pow(10, random.Next(-300, 300)),
            Money = (decimal)random.NextDouble() * 1000m,
            When = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(random.NextInt64(0, TimeSpan.TicksPerDay * 9000)),
            Duration = TimeSpan.FromTicks(random.NextInt64(0, TimeSpan.TicksPerDay * 30)),
            Maybe = random.Next(2) == 0 ? null : random.Next(-100, 100),
            Kind = (SampleKind)random.Next(3),
            Flags = (SampleFlags)random.Next(8),
            Numbers = random.Next(3) == 0 ? null : Enumerable.Range(0, random.Next(4)).Select(_ => random.Next()).ToArray(),
            Inner = random.Next(2) == 0 ? null : new SampleInner { Value = random.Next(), Kinds = [(SampleKind)random.Next(3)] },
            Point = new SamplePoint { x = random.Next(), y = -random.Next() },
            FlatNumbers = random.Next(2) == 0 ? null : [random.Next(), random.Next()],
            Field = random.Next(),
        };
        // Added to the list a new row already has, unlike Numbers and FlatNumbers, which are
        // assigned and can be null.
        row.Tags.Add("t" + random.Next(10));
        return row;
    }

    [Theory]
    [InlineData(typeof(SampleWithAttribute))]
    [InlineData(typeof(SampleWithSpecified))]
    [InlineData(typeof(SampleWithDictionary))]
    public void UnsupportedShape_FailsClearlyOnFirstRead(Type rowType)
    {
        // The row type is known only at run time, so the generic method is closed over it by
        // reflection. The parameter list picks the overload that takes a byte array.
        var read = typeof(XmlTableReader).GetMethod(nameof(XmlTableReader.ReadArray), [typeof(byte[])])!.MakeGenericMethod(rowType);
        // The table has no rows, so the failure must come from the shape of the type and not from
        // data.
        var bytes = Document("", "ArrayOf" + rowType.Name);

        // Invoke wraps what the method throws, so the reader's own exception is the inner one. It
        // must name the row type, which tells the developer what to change.
        var error = Assert.Throws<System.Reflection.TargetInvocationException>(() => read.Invoke(null, [bytes]));
        Assert.IsType<NotSupportedException>(error.InnerException);
        Assert.Contains(rowType.Name, error.InnerException.Message);
    }

    /// <summary>
    /// One row leaves the list out and the other brings a value for it. What should happen to that
    /// value is taken from the serializer rather than stated here.
    /// </summary>
    [Theory]
    [InlineData("<SampleWithNullGetOnlyList/>")]
    [InlineData("<SampleWithNullGetOnlyList><Values><int>1</int></Values></SampleWithNullGetOnlyList>")]
    public void NullGetOnlyList_ReadsAsTheSerializerReadsIt(string rows) =>
        AssertSameAsSerializer<SampleWithNullGetOnlyList>(Document(rows, "ArrayOfSampleWithNullGetOnlyList"));

    [Fact]
    public void DocumentTypeDefinition_IsRefused()
    {
        // The definition is well formed and its entity is used in Name, so the refusal cannot be
        // put down to broken markup or an undeclared entity.
        var bytes = Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\"?><!DOCTYPE ArrayOfSampleRow [<!ENTITY big \"xxxxxxxx\">]><ArrayOfSampleRow><SampleRow><Name>&big;</Name></SampleRow></ArrayOfSampleRow>");

        var error = Assert.Throws<InvalidDataException>(() => XmlTableReader.ReadArray<SampleRow>(bytes));
        // The inner XmlException shows that the parser refused the document, not the conversion of
        // a member's value.
        Assert.IsType<XmlException>(error.InnerException);
    }

    [Fact]
    public void Error_TellsWhereInTheDocument()
    {
        var error = Assert.Throws<InvalidDataException>(() => XmlTableReader.ReadArray<SampleRow>(Row("<Kind>Fourth</Kind>")));
        Assert.Contains("'Fourth' is not a valid value for SampleKind", error.Message);
        // Only the line is fixed; leaving the column open lets the reader point at any place
        // within it.
        Assert.Contains("(2,", error.Message);
    }
}

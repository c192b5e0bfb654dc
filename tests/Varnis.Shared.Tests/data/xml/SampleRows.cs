/*
 * Supplies row shapes for reading XML tables, built around member kinds and serializer attributes
 * that need handling of their own. SampleRow gathers many of them in one class: simple values,
 * enums, lists, nested types, and flat or renamed elements. The small classes after it each
 * isolate one special case, such as a renamed type or a dictionary. SampleLateRow and
 * SampleLateInner refer to each other and so form a cycle.
 */
using System.Xml.Serialization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

public enum SampleKind
{
    First,
    Second,
    /// <summary>
    /// The XML text for this member is third in lower case, not the C# name.
    /// </summary>
    [XmlEnum("third")]
    Third,
}

/// <summary>
/// XmlSerializer writes combined flags as names separated by spaces, so a value of 5 becomes Red
/// Green.
/// </summary>
[Flags]
public enum SampleFlags
{
    None = 0,
    Red = 1,
    Blue = 2,
    Green = 4,
}

public struct SamplePoint
{
    public int x;
    public int y;

    /// <summary>
    /// Computed and without a setter, so it does not appear in the XML.
    /// </summary>
    public readonly int Sum => x + y;
}

public class SampleInner
{
    public int Value { get; set; }

    public string? Text { get; set; }

    public SampleKind[]? Kinds { get; set; }
}

public class SampleRow : BuildingLevelBaseData
{
    public string? Name { get; set; }

    public bool Enabled { get; set; }

    public byte Small { get; set; }

    public short Short { get; set; }

    public uint Unsigned { get; set; }

    public ulong Big { get; set; }

    public float Rate { get; set; }

    public double Exact { get; set; }

    public decimal Money { get; set; }

    public DateTime When { get; set; }

    public TimeSpan Duration { get; set; }

    public Guid Id { get; set; }

    public int? Maybe { get; set; }

    public SampleKind Kind { get; set; }

    public SampleFlags Flags { get; set; }

    public int[]? Numbers { get; set; }

    /// <summary>
    /// XmlSerializer adds to a list that already exists, so the initial 99 stays in front of the
    /// keys that are read.
    /// </summary>
    public List<long> Keys { get; set; } = [99];

    /// <summary>
    /// Without a setter this can be filled only by adding to the list made here.
    /// </summary>
    public List<string> Tags { get; } = [];

    public string[]? Words { get; set; }

    public SampleInner? Inner { get; set; }

    public SampleInner[]? Inners { get; set; }

    public SamplePoint Point { get; set; }

    public int[][]? Grid { get; set; }

    /// <summary>
    /// No wrapping element: each number is a Flat element directly in the row. The initial 5 makes
    /// it visible what reading does to an existing array.
    /// </summary>
    [XmlElement("Flat")]
    public int[]? FlatNumbers { get; set; } = [5];

    /// <summary>
    /// Without a name in the attribute, the repeated elements take the property's name, FlatKinds.
    /// </summary>
    [XmlElement]
    public List<SampleKind>? FlatKinds { get; set; }

    [XmlElement("Renamed")]
    public string? RenamedText { get; set; }

    /// <summary>
    /// The numbers are Entry elements inside one Wrapped element, neither of which shows the
    /// property's name.
    /// </summary>
    [XmlArray("Wrapped"), XmlArrayItem("Entry")]
    public List<int>? WrappedEntries { get; set; }

    [XmlIgnore]
    public int Ignored { get; set; }

    public int Field;
}

/// <summary>
/// XmlType changes the element name, so a table of this class is ArrayOfOther with Other rows.
/// </summary>
[XmlType("Other")]
public class SampleOtherName
{
    public long Key { get; set; }
}

public class SampleWithAttribute
{
    [XmlAttribute]
    public int Value { get; set; }
}

public class SampleWithSpecified
{
    public int Value { get; set; }

    /// <summary>
    /// XmlSerializer pairs members by the Specified suffix: it sets this to true when a Value
    /// element is read and omits Value on writing while this is false.
    /// </summary>
    [XmlIgnore]
    public bool ValueSpecified { get; set; }
}

public class SampleWithDictionary
{
    /// <summary>
    /// XmlSerializer refuses types that implement IDictionary.
    /// </summary>
    public Dictionary<int, int>? Values { get; set; }
}

public class SampleWithNullGetOnlyList
{
    /// <summary>
    /// There is neither a list to add to nor a setter to assign one through.
    /// </summary>
    public List<int>? Values { get; } = null;
}

// Read by one test only, so that its first read is of an empty table.
public class SampleLateRow
{
    public long Key { get; set; }

    public SampleKind Kind { get; set; }

    public SampleFlags Flags { get; set; }

    public SampleLateInner? Inner { get; set; }

    public List<SampleKind> Kinds { get; } = [];

    public SamplePoint Point { get; set; }
}

public class SampleLateInner
{
    public SampleKind? Maybe { get; set; }

    public SampleLateRow? Parent { get; set; }
}

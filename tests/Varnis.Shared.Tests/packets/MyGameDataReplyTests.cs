/*
 * Tests the state snapshot reply, whose many record arrays default to shared empty ones.
 * RecordProperties finds those arrays by reflection, so most tests run over them without naming
 * them, and Fill puts a distinct array in each of the first so many and returns what it set. One
 * group of tests covers how the reply stores and returns its arrays, including after an earlier
 * reply has been filled. The others cover the wire: property order, defaults for values left out,
 * and whether the format can carry each record type, which CollectUnsupported answers by walking
 * the types.
 */
using System.Reflection;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Tests.Packets.Fixtures;

namespace Varnis.Shared.Tests.Packets;

public sealed class MyGameDataReplyTests
{
    /// <summary>
    /// The bytes stop after the class name, so no property is read, not even as absent. What the
    /// test sees is what the constructor left in place.
    /// </summary>
    [Fact]
    public void AReplyThatCarriesNothingReadsWithEmptyArraysAndAnEmptyBookmarkPage()
    {
        var read = Assert.IsType<MyGameDataReply>(PacketDeserializer.Deserialize(Fixture.Bytes(Wire.Name<MyGameDataReply>())));

        foreach (var property in RecordProperties())
        {
            var value = Assert.IsAssignableFrom<Array>(property.GetValue(read));
            Assert.Empty(value);
        }
        Assert.NotNull(read.BookmarkPageRecord);
        Assert.Empty(read.BookmarkPageRecord.Rows);
        Assert.Equal(string.Empty, read.Result);
    }

    /// <summary>
    /// An empty array has no element to change, so replies can share one. The bookmark page is an
    /// object with its own rows, so each reply needs its own.
    /// </summary>
    [Fact]
    public void EmptyArraysAreOneSharedInstancePerElementType()
    {
        var first = new MyGameDataReply();
        var second = new MyGameDataReply();

        foreach (var property in RecordProperties())
        {
            Assert.Same(property.GetValue(first), property.GetValue(second));
        }
        Assert.NotSame(first.BookmarkPageRecord, second.BookmarkPageRecord);
    }

    /// <summary>
    /// Taking int.MaxValue properties means all of them. Arrays are compared by reference, so two
    /// properties that shared one stored value would be caught.
    /// </summary>
    [Fact]
    public void EveryArrayPropertyKeepsItsOwnValue()
    {
        var reply = new MyGameDataReply();
        var set = Fill(reply, int.MaxValue);

        Assert.All(RecordProperties(), property => Assert.Same(set[property], property.GetValue(reply)));
    }

    // The reply finds an array by its exact type: an array of a type derived from its property's would not be found.
    [Fact]
    public void EveryArrayElementTypeIsSealed()
    {
        Assert.All(RecordProperties(), property => Assert.True(property.PropertyType.GetElementType()!.IsSealed, property.Name));
    }

    // How many arrays a reply filled, then how many the next one fills: the next one's stores are sized on the first.
    public static TheoryData<int, int> FilledInTurn => new() { { 119, 1 }, { 1, 119 }, { 15, 16 }, { 16, 17 }, { 0, 5 } };

    /// <summary>
    /// A count of 119 covers the record arrays in full: the reply declares 120 properties and
    /// BookmarkPageRecord is not an array. The pairs go from many to few, few to many, and one past
    /// the earlier count.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilledInTurn))]
    public void AReplyFilledAfterAnotherKeepsEveryValueItWasGiven(int filledBefore, int filled)
    {
        // This reply is dropped at once; it is filled only for its effect on the next one, so it
        // must come before that one is created.
        Fill(new MyGameDataReply(), filledBefore);
        var reply = new MyGameDataReply();

        var set = Fill(reply, filled);

        // A property not filled must return the shared empty array, taken here from a fresh reply.
        // For the pair 15 and 16, the first 16 properties return their own arrays and the rest the
        // shared ones.
        Assert.All(RecordProperties(), property => Assert.Same(set.GetValueOrDefault(property) ?? property.GetValue(new MyGameDataReply()), property.GetValue(reply)));
    }

    // The length of the array set last, after one record; null sets null.
    public static TheoryData<int?> Overwrites => new() { 2, 0, null };

    [Theory]
    [MemberData(nameof(Overwrites))]
    public void AnArrayPropertyReadsWhatWasSetLast(int? length)
    {
        var reply = new MyGameDataReply { UserDataRecords = [new UserDataRecord()], CastleDataRecords = [new CastleDataRecord()] };
        // A length of 2 gives an array of two null slots, 0 an empty array and null no array.
        UserDataRecord[]? last = length is { } count ? (count == 0 ? [] : new UserDataRecord[count]) : null;

        reply.UserDataRecords = last!;

        // For the null row this passes only if the getter returns null itself and does not fall
        // back to the empty default.
        Assert.Same(last, reply.UserDataRecords);
        Assert.Single(reply.CastleDataRecords);
        Assert.Empty(reply.LordDataRecords);
    }

    [Fact]
    public void PropertiesAreDeclaredInWireOrder()
    {
        var declared = typeof(MyGameDataReply).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(p => p.Name);
        // WireProperties.Of also yields inherited properties, which are filtered out to match the
        // DeclaredOnly list above.
        var wire = WireProperties.Of(typeof(MyGameDataReply))
            .Where(p => p.DeclaringType == typeof(MyGameDataReply))
            .Select(p => p.Name);

        Assert.Equal(120, declared.Count());
        Assert.Equal(wire, declared);
    }

    /// <summary>
    /// BookmarkPageRecord is set to null before writing, so it travels as absent, yet it reads back
    /// non-null: the reader leaves the constructor's value where nothing was sent.
    /// </summary>
    [Fact]
    public void RecordsRoundTripAndAPropertyLeftOutKeepsItsDefault()
    {
        var reply = new MyGameDataReply
        {
            SquadDataRecords =
            [
                new HeroSquadDataRecord
                {
                    InstanceId = 5,
                    MovingEventPosition = 0.25f,
                    MovingEvents = [(0.5f, new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc), default)],
                    Serverless = true,
                },
            ],
            UserDataRecords = [new UserDataRecord { InstanceId = 6, Name = "lord" }],
            BookmarkPageRecord = null!,
        };

        var read = Assert.IsType<MyGameDataReply>(PacketDeserializer.Deserialize(PacketSerializer.Serialize(reply)));

        var squad = Assert.Single(read.SquadDataRecords);
        Assert.Equal(5, squad.InstanceId);
        Assert.Equal(0.25f, squad.MovingEventPosition);
        Assert.Equal(reply.SquadDataRecords[0].MovingEvents, squad.MovingEvents);
        Assert.True(squad.Serverless);
        Assert.Equal("lord", Assert.Single(read.UserDataRecords).Name);
        Assert.NotNull(read.BookmarkPageRecord);
        Assert.Empty(read.CastleDataRecords);
    }

    /// <summary>
    /// Code-unit order would put MovingEventType before MovingEvents, since T is 0x54 and s is
    /// 0x73. The wire order ignores that case difference, so P, s, T is the expected sequence.
    /// </summary>
    [Fact]
    public void MovingEventsTravelBetweenPositionAndType()
    {
        var names = WireProperties.Of(typeof(HeroSquadDataRecord)).Select(p => p.Name).ToList();
        var position = names.IndexOf(nameof(HeroSquadDataRecord.MovingEventPosition));

        Assert.Equal(
            [nameof(HeroSquadDataRecord.MovingEventPosition), nameof(HeroSquadDataRecord.MovingEvents), nameof(HeroSquadDataRecord.MovingEventType)],
            names.Skip(position).Take(3));
    }

    [Fact]
    public void EveryRecordKindIsMadeOfKindsTheFormatCarries()
    {
        var unsupported = new List<string>();
        var seen = new HashSet<Type>();
        foreach (var property in RecordProperties())
        {
            CollectUnsupported(property.PropertyType.GetElementType()!, property.Name, seen, unsupported);
        }

        Assert.Empty(unsupported);
    }

    /// <summary>
    /// Default records are enough to run the codec over each record type. Comparing the bytes of a
    /// second writing checks the nested values without needing equality on the record types.
    /// </summary>
    [Fact]
    public void OneRecordOfEveryKindRoundTrips()
    {
        var reply = new MyGameDataReply();
        foreach (var property in RecordProperties())
        {
            var records = Array.CreateInstance(property.PropertyType.GetElementType()!, 1);
            records.SetValue(Activator.CreateInstance(property.PropertyType.GetElementType()!), 0);
            property.SetValue(reply, records);
        }

        var bytes = PacketSerializer.Serialize(reply);
        var read = Assert.IsType<MyGameDataReply>(PacketDeserializer.Deserialize(bytes));

        Assert.Equal(bytes, PacketSerializer.Serialize(read));
        Assert.All(RecordProperties(), p => Assert.Single((Array)p.GetValue(read)!));
    }

    /// <summary>
    /// Each array has one slot left at its default, because callers compare references only. A
    /// length of 1 also keeps it distinct from the shared empty array.
    /// </summary>
    private static Dictionary<PropertyInfo, Array> Fill(MyGameDataReply reply, int count)
    {
        var set = new Dictionary<PropertyInfo, Array>();
        foreach (var property in RecordProperties().Take(count))
        {
            set[property] = Array.CreateInstance(property.PropertyType.GetElementType()!, 1);
            property.SetValue(reply, set[property]);
        }

        return set;
    }

    /// <summary>
    /// Walks a type down to its parts and adds a line for each one the format cannot carry, with
    /// the path that led there, such as SquadDataRecords.MovingEvents.Item. Arrays are stripped
    /// first, so the element type is what gets judged.
    /// </summary>
    private static void CollectUnsupported(Type type, string path, HashSet<Type> seen, List<string> unsupported)
    {
        while (type.IsArray)
        {
            type = type.GetElementType()!;
        }
        if (WireKind.Unsupported(type) is { } reason)
        {
            unsupported.Add($"{path}: {reason}");
            return;
        }
        // Remembering visited types ends the walk when a type contains itself. Types with no parts
        // to inspect stop here as well.
        if (!seen.Add(type) || type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(DateTime) || type == typeof(Varnis.Shared.HexLibrary.Hex))
        {
            return;
        }
        // Tuples keep their elements in fields, not properties, so they are walked by type
        // argument before the property loop is reached.
        if (WireKind.IsValueTuple(type))
        {
            foreach (var element in type.GetGenericArguments())
            {
                CollectUnsupported(element, path + ".Item", seen, unsupported);
            }
            return;
        }
        foreach (var property in WireProperties.Of(type))
        {
            CollectUnsupported(property.PropertyType, $"{path}.{property.Name}", seen, unsupported);
        }
    }

    private static IEnumerable<PropertyInfo> RecordProperties() =>
        typeof(MyGameDataReply).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.PropertyType.IsArray);
}

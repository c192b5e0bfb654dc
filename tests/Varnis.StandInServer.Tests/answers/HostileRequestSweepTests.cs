/*
 * Calls the catalogue's answers directly with requests filled by reflection, one kind of hostile
 * value per run, and compares the sample player's state before and after. Fill writes the
 * properties of an object and asks ValueOf for each value; ValueOf handles simple types itself or
 * through Number, and goes back into ListOf and Fill for lists and nested objects, with a depth
 * that ends the recursion. The requests of one run share one world, so the state is taken anew
 * after each of them.
 */
using System.Collections;
using System.Reflection;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers;

/// <summary>
/// Every answer of the server, given a request whose every field holds a hostile value (the extremes, negatives,
/// nulls, empty and oversized texts, undefined enum values), refuses or answers; none throws, which a client would
/// see as a failed request and the log as a failure line, and none that refuses has changed anything of the player.
/// </summary>
public sealed class HostileRequestSweepTests : ServerSession
{
    public enum Hostility
    {
        Largest,
        Smallest,
        MinusOne,
        NullOrZero,
    }

    [Theory]
    [InlineData(Hostility.Largest)]
    [InlineData(Hostility.Smallest)]
    [InlineData(Hostility.MinusOne)]
    [InlineData(Hostility.NullOrZero)]
    public void No_answer_throws_on_a_request_of_hostile_values_and_a_refusal_changes_nothing(Hostility hostility)
    {
        // Failures are gathered and asserted after the loop, so one run names all the requests at
        // fault instead of stopping at the first.
        var thrown = new List<string>();
        var changedByRefusals = new List<string>();
        var before = Snapshot();
        // An accepted request may change the world that later ones meet, so a fixed order by name
        // keeps a run repeatable.
        foreach (var type in AnswerCatalogue.AnsweredRequestTypes.OrderBy(static t => t.Name, StringComparer.Ordinal))
        {
            var request = (Packet)Activator.CreateInstance(type)!;
            Fill(request, hostility, depth: 0);
            var context = new AnswerContext(Server.World, Start.UtcDateTime, null);
            try
            {
                Packet? reply;
                // The answer is called without going through a client exchange, so the test takes
                // the world's gate itself, as Snapshot does.
                lock (Server.World.Gate)
                {
                    reply = AnswerCatalogue.Find(type.Name)!.Reply(request, context);
                }

                var after = Snapshot();
                // A change counts by either sign: the answer noted a changed player in its
                // context, or the snapshot lines differ. Replies that are not errors may change
                // what they like.
                if (reply is ReplyPacket { Error: true } refused && (context.ChangedPlayers.Count > 0 || !after.SequenceEqual(before)))
                {
                    // Lines found on one side only are cut at their first colon, so "a:1" turning
                    // into "a:2" is reported once as "a". Except compares as sets, so a mere
                    // change of order is still a failure but lists no names.
                    var changed = after.Except(before).Concat(before.Except(after)).Select(static line => line.Split(':')[0]).Distinct();
                    changedByRefusals.Add($"{type.Name} ({refused.Result}): noted {context.ChangedPlayers.Count} players; changed {string.Join(", ", changed)}");
                }

                // The new state becomes the baseline, or the changes of an accepted request would
                // be blamed on the next refusal.
                before = after;
            }
            catch (Exception fault)
            {
                thrown.Add($"{type.Name}: {fault.GetType().Name}: {fault.Message}");
                // An answer that threw may have left a change halfway, so the baseline is taken
                // again here too.
                before = Snapshot();
            }
        }

        Assert.Empty(thrown);
        Assert.Empty(changedByRefusals);
    }

    /// <summary>
    /// Guards the sweep itself: if Fill wrote nothing, the sweep would send default requests and
    /// could pass without testing anything.
    /// </summary>
    [Fact]
    public void The_sweep_really_writes_its_values_into_nested_fields()
    {
        var request = new SquadWorldTileDeployStart();

        Fill(request, Hostility.Largest, depth: 0);

        Assert.Equal(int.MaxValue, request.TargetHex.X);
        Assert.Equal(new long[] { long.MaxValue, long.MaxValue }, request.TroopsArgument.HeroInstanceIds!);
    }

    // The sample player's snapshot as its client would be given it.
    private string[] Snapshot()
    {
        lock (Server.World.Gate)
        {
            return PlayerState.Lines((MyGameDataReply)AnswerCatalogue.Find(nameof(FirstGameData))!.Reply(new FirstGameData(), new AnswerContext(Server.World, Start.UtcDateTime, null))!);
        }
    }

    /// <summary>
    /// Properties declared by Packet itself keep the values the constructor gave them, as do
    /// indexers and properties without a setter.
    /// </summary>
    private static void Fill(object target, Hostility hostility, int depth)
    {
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.CanWrite && property.GetIndexParameters().Length == 0 && property.DeclaringType != typeof(Packet))
            {
                property.SetValue(target, ValueOf(property.PropertyType, hostility, depth));
            }
        }
    }

    /// <summary>
    /// The order of the checks matters. Nullable types are unwrapped first, so they become null
    /// only for NullOrZero; numbers and texts come before the general null for reference types;
    /// lists come before the constructor check, because an array type has no parameterless
    /// constructor.
    /// </summary>
    private static object? ValueOf(Type type, Hostility hostility, int depth)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return hostility == Hostility.NullOrZero ? null : ValueOf(underlying, hostility, depth);
        }
        if (type.IsEnum)
        {
            // Enum.ToObject does not check that a value is defined, which lets numbers such as
            // 9,999 or -5 through.
            return Enum.ToObject(type, hostility switch { Hostility.Largest => 9_999, Hostility.Smallest => -5, Hostility.MinusOne => -1, _ => 0 });
        }
        if (Number(type, hostility) is { } number)
        {
            return number;
        }
        if (type == typeof(string))
        {
            return hostility switch { Hostility.Largest => new string('x', 100_000), Hostility.Smallest => string.Empty, Hostility.MinusOne => "\0<>'\"%", _ => null };
        }
        if (hostility == Hostility.NullOrZero && !type.IsValueType)
        {
            return null;
        }
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return ListOf(type, hostility, depth);
        }
        // Ends the recursion for types that contain themselves: values at depths 0 to 3 are built,
        // and at depth 4 a class becomes null and a struct its default. A list uses up one level
        // for its elements. Types that cannot be created end here as well.
        if (depth > 3 || type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        // The instance is held as an object, so a struct stays in one box and the writes to its
        // fields and properties below reach the value that is returned.
        var made = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly)
            {
                field.SetValue(made, ValueOf(field.FieldType, hostility, depth + 1));
            }
        }
        Fill(made, hostility, depth + 1);
        return made;
    }

    /// <summary>
    /// Null means "not a type handled here" and sends ValueOf on to its next check. The arms run
    /// from special to general: bool must stand before the primitive arm, which would make it
    /// false. Combinations without an arm of their own fall to the type's default, so a byte is 0
    /// for all four kinds, and a DateTime under MinusOne is its default.
    /// </summary>
    private static object? Number(Type type, Hostility hostility) => hostility switch
    {
        Hostility.Largest when type == typeof(int) => int.MaxValue,
        Hostility.Smallest when type == typeof(int) => int.MinValue,
        Hostility.MinusOne when type == typeof(int) => -1,
        Hostility.Largest when type == typeof(long) => long.MaxValue,
        Hostility.Smallest when type == typeof(long) => long.MinValue,
        Hostility.MinusOne when type == typeof(long) => -1L,
        Hostility.Largest when type == typeof(short) => short.MaxValue,
        Hostility.Smallest when type == typeof(short) => short.MinValue,
        Hostility.MinusOne when type == typeof(short) => (short)-1,
        Hostility.Largest when type == typeof(float) => float.NaN,
        Hostility.Smallest when type == typeof(float) => float.NegativeInfinity,
        Hostility.MinusOne when type == typeof(float) => -1f,
        Hostility.Largest when type == typeof(double) => double.NaN,
        Hostility.Smallest when type == typeof(double) => double.NegativeInfinity,
        Hostility.MinusOne when type == typeof(double) => -1d,
        Hostility.Largest when type == typeof(DateTime) => DateTime.MaxValue,
        Hostility.Smallest when type == typeof(DateTime) => DateTime.MinValue,
        Hostility.Largest when type == typeof(TimeSpan) => TimeSpan.MaxValue,
        Hostility.Smallest when type == typeof(TimeSpan) => TimeSpan.MinValue,
        _ when type == typeof(bool) => hostility != Hostility.NullOrZero,
        _ when type.IsPrimitive || type == typeof(DateTime) || type == typeof(TimeSpan) => Activator.CreateInstance(type),
        _ => null,
    };

    // Two of each element (none for the smallest), each element hostile in the same way.
    private static IList ListOf(Type type, Hostility hostility, int depth)
    {
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var count = hostility == Hostility.Smallest ? 0 : 2;
        // An array has its full length from the start and can only be set by index, while a List
        // starts empty and can only grow by Add; hence the two ways of storing below.
        var list = type.IsArray ? Array.CreateInstance(element, count) : (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < count; i++)
        {
            var value = ValueOf(element, hostility, depth + 1);
            if (type.IsArray)
            {
                list[i] = value;
            }
            else
            {
                list.Add(value);
            }
        }
        return list;
    }
}

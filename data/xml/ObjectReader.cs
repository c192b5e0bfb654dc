/*
 * Turns one XML element into a new T by matching its child elements to member binders. Read takes
 * the bound members, or has Bind build them under a shared lock, then runs the Begin hooks,
 * ReadMembers and the End hooks in that order. The cursor enters on the element's start tag and
 * leaves past its end. Row state stays in locals; rows share only the bound members.
 */
using System.Xml;

namespace Varnis.Data;

/// <summary>
/// A row or nested object: a new instance whose members are read from its child elements, in any
/// order. Unknown elements and elements of a member already read are skipped. The members are bound
/// (readers, accessors) when the first element of the type arrives, so an empty table costs nothing.
/// </summary>
internal sealed class ObjectReader<T>(string xmlName, MemberPlan[] plans) : ValueReader<T>(xmlName)
    where T : new()
{
    private volatile Bound? _bound;

    public override T Read(XmlCursor cursor)
    {
        var bound = _bound ?? Bind();
        // Held as object so that a struct T is boxed once and the binders all set members on that
        // same box.
        object owner = new T();
        var hooked = bound.Hooked;
        var scratch = bound.ScratchSize == 0 ? null : new object?[bound.ScratchSize];
        foreach (var member in hooked)
        {
            member.Begin(owner, scratch);
        }

        if (cursor.IsEmptyElement)
        {
            cursor.Read();
        }
        else
        {
            cursor.Read();
            ReadMembers(cursor, bound, owner, scratch);
        }

        foreach (var member in hooked)
        {
            member.End(owner, scratch);
        }

        return (T)owner;
    }

    private Bound Bind()
    {
        lock (XmlShapes.BuildLock)
        {
            // A thread that waited for the lock takes the members bound meanwhile instead of
            // binding again.
            if (_bound is { } done)
            {
                return done;
            }

            var members = XmlShapes.Bind<T>(plans);
            var scratchSize = 0;
            foreach (var member in members.Where(m => m.UsesScratch))
            {
                // Slots are set before the Bound is published, since binders index the scratch
                // array by them: two such members get 0 and 1, with a size of 2.
                member.Slot = scratchSize++;
            }

            return _bound = new Bound(members, [.. members.Select(m => m.Repeats)], [.. members.Where(m => m.HasRowHooks)], scratchSize);
        }
    }

    private static void ReadMembers(XmlCursor cursor, Bound bound, object owner, object?[]? scratch)
    {
        var members = bound.Members;
        var repeatsOf = bound.Repeats;
        Span<bool> seen = members.Length <= 256 ? stackalloc bool[members.Length] : new bool[members.Length];
        var next = 0;
        while (true)
        {
            switch (cursor.NodeType)
            {
                case XmlNodeType.Element:
                    var index = cursor.InNoNamespace ? IndexOf(members, cursor.LocalName, next) : -1;
                    if (index < 0 || seen[index])
                    {
                        cursor.Skip();
                        break;
                    }

                    var repeats = repeatsOf[index];
                    // A repeating member is never marked seen and the search stays on it, so a run
                    // of its items matches at the first try.
                    seen[index] = !repeats;
                    members[index].Read(cursor, owner, scratch);
                    next = repeats ? index : index + 1;
                    break;
                case XmlNodeType.EndElement:
                    cursor.Read();
                    return;
                case XmlNodeType.None:
                    throw cursor.Error("Unexpected end of the document.");
                default:
                    cursor.Skip();
                    break;
            }
        }
    }

    // Elements mostly come in declaration order, so the search starts after the last match.
    private static int IndexOf(MemberBinder[] members, ReadOnlySpan<byte> name, int start)
    {
        for (var k = 0; k < members.Length; k++)
        {
            // With 5 members and start 3 the order is 3, 4, 0, 1, 2; after the last member start
            // is 5, which wraps to 0.
            var i = start + k;
            if (i >= members.Length)
            {
                i -= members.Length;
            }

            if (name.SequenceEqual(members[i].ElementNameUtf8))
            {
                return i;
            }
        }

        return -1;
    }

    private sealed record Bound(MemberBinder[] Members, bool[] Repeats, MemberBinder[] Hooked, int ScratchSize);
}

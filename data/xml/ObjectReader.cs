using System.Xml;

namespace Varnis.Data;

/// <summary>
/// A row or nested object: a new instance whose members are read from its child elements, in any
/// order. Unknown elements and elements of a member already read are skipped.
/// </summary>
internal sealed class ObjectReader<T>(string xmlName) : ValueReader<T>(xmlName), IObjectReader
    where T : new()
{
    private MemberBinder[] _members = [];
    private bool[] _repeats = [];
    private MemberBinder[] _hooked = [];

    public void Bind(MemberBinder[] members)
    {
        _hooked = [.. members.Where(m => m.HasRowHooks)];
        for (var i = 0; i < _hooked.Length; i++)
        {
            _hooked[i].Slot = i;
        }

        _repeats = [.. members.Select(m => m.Repeats)];
        _members = members;
    }

    public override T Read(XmlCursor cursor)
    {
        object owner = new T();
        var scratch = _hooked.Length == 0 ? null : new object?[_hooked.Length];
        foreach (var member in _hooked)
        {
            member.Begin(owner, scratch!);
        }

        if (cursor.IsEmptyElement)
        {
            cursor.Read();
        }
        else
        {
            cursor.Read();
            ReadMembers(cursor, owner, scratch);
        }

        foreach (var member in _hooked)
        {
            member.End(owner, scratch!);
        }

        return (T)owner;
    }

    private void ReadMembers(XmlCursor cursor, object owner, object?[]? scratch)
    {
        var members = _members;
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

                    var repeats = _repeats[index];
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
}

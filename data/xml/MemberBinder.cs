namespace Varnis.Data;

/// <summary>Reads one member of a row from its element.</summary>
internal abstract class MemberBinder(string elementName)
{
    public byte[] ElementNameUtf8 { get; } = System.Text.Encoding.UTF8.GetBytes(elementName);

    /// <summary>Whether every occurrence of the element is read (items without a wrapper) rather than the first.</summary>
    public virtual bool Repeats => false;

    /// <summary>Whether <see cref="Begin"/> and <see cref="End"/> run for every row, element or not.</summary>
    public virtual bool HasRowHooks => false;

    /// <summary>Whether the member keeps something per row in a scratch slot between its elements.</summary>
    public virtual bool UsesScratch => false;

    /// <summary>The per-row scratch slot of a member that uses one; set by the row reader.</summary>
    public int Slot { get; set; } = -1;

    public abstract void Read(XmlCursor cursor, object owner, object?[]? scratch);

    public virtual void Begin(object owner, object?[]? scratch)
    {
    }

    public virtual void End(object owner, object?[]? scratch)
    {
    }
}

/// <summary>A scalar, nested object or wrapped array member, set from its element.</summary>
internal sealed class ValueBinder<TValue>(string elementName, MemberAccess<TValue> access, ValueReader<TValue> value, bool nilSetsNull)
    : MemberBinder(elementName)
{
    public override void Read(XmlCursor cursor, object owner, object?[]? scratch)
    {
        if (nilSetsNull && cursor.IsNil())
        {
            cursor.Skip();
            access.Set(owner, default!);
            return;
        }

        access.Set(owner, value.Read(cursor));
    }
}

/// <summary>A wrapped list member: items are added to the row's list, which every row gets even without the element.</summary>
internal sealed class ListBinder<TItem>(string elementName, MemberAccess<List<TItem>?> access, ValueReader<TItem> item, string itemName)
    : MemberBinder(elementName)
{
    private readonly byte[] _itemName = System.Text.Encoding.UTF8.GetBytes(itemName);

    public override bool HasRowHooks => true;

    public override void Begin(object owner, object?[]? scratch) => ListOf(access, owner);

    public override void Read(XmlCursor cursor, object owner, object?[]? scratch)
    {
        if (cursor.IsNil())
        {
            cursor.Skip();
            return;
        }

        if (ListOf(access, owner) is { } list)
        {
            CollectionReader.ReadItems(cursor, item, _itemName, list);
        }
        else
        {
            cursor.Skip();
        }
    }

    /// <summary>The row's list, made when absent; null for a list without a setter that the row left null, whose items are skipped.</summary>
    public static List<TItem>? ListOf(MemberAccess<List<TItem>?> access, object owner)
    {
        var list = access.Get(owner);
        if (list is null && access.CanSet)
        {
            list = [];
            access.Set(owner, list);
        }

        return list;
    }
}

/// <summary>A list member whose items repeat in the row without a wrapper.</summary>
internal sealed class FlatListBinder<TItem>(string elementName, MemberAccess<List<TItem>?> access, ValueReader<TItem> item)
    : MemberBinder(elementName)
{
    public override bool Repeats => true;

    public override bool HasRowHooks => true;

    public override void Begin(object owner, object?[]? scratch) => ListBinder<TItem>.ListOf(access, owner);

    public override void Read(XmlCursor cursor, object owner, object?[]? scratch)
    {
        if (access.Get(owner) is { } list)
        {
            list.Add(item.ReadItem(cursor));
        }
        else
        {
            cursor.Skip();
        }
    }
}

/// <summary>An array member whose items repeat in the row without a wrapper; null when none came.</summary>
internal sealed class FlatArrayBinder<TItem>(string elementName, MemberAccess<TItem[]?> access, ValueReader<TItem> item)
    : MemberBinder(elementName)
{
    public override bool Repeats => true;

    public override bool HasRowHooks => true;

    public override bool UsesScratch => true;

    public override void Read(XmlCursor cursor, object owner, object?[]? scratch)
    {
        var items = (List<TItem>?)scratch![Slot];
        if (items is null)
        {
            scratch[Slot] = items = [];
        }

        items.Add(item.ReadItem(cursor));
    }

    public override void End(object owner, object?[]? scratch) =>
        access.Set(owner, ((List<TItem>?)scratch![Slot])?.ToArray());
}

using System.Text;

namespace Varnis.Data;

/// <summary>Reads one value of a type from the element the cursor stands on.</summary>
internal abstract class ValueReader(string xmlName)
{
    /// <summary>The element name of a value of this type inside an array ("int", a class name, "ArrayOfInt").</summary>
    public string XmlName { get; } = xmlName;

    public byte[] XmlNameUtf8 { get; } = Encoding.UTF8.GetBytes(xmlName);

    /// <summary>
    /// The binder of a member of <typeparamref name="TOwner"/> that holds values of this type: the value
    /// itself, or the items of an array or list. Typed here, so that binding needs no reflection.
    /// </summary>
    public abstract MemberBinder Bind<TOwner>(MemberPlan plan);
}

/// <summary>
/// Reads a value of <typeparamref name="T"/>: <see cref="Read"/> takes the cursor from the value's
/// start element to the node after its end.
/// </summary>
internal abstract class ValueReader<T>(string xmlName) : ValueReader(xmlName)
{
    private static readonly bool CanBeNull = !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null;

    public abstract T Read(XmlCursor cursor);

    /// <summary>An array item: unlike a member, a nil item of a nullable type is null.</summary>
    public T ReadItem(XmlCursor cursor)
    {
        if (CanBeNull && cursor.IsNil())
        {
            cursor.Skip();
            return default!;
        }

        return Read(cursor);
    }

    public override MemberBinder Bind<TOwner>(MemberPlan plan) => plan.Kind switch
    {
        MemberKind.Value => new ValueBinder<T>(plan.ElementName, MemberAccess<T>.For<TOwner>(plan.Member), this, false),
        MemberKind.WrappedArray => new ValueBinder<T[]>(plan.ElementName, MemberAccess<T[]>.For<TOwner>(plan.Member), new ArrayReader<T>(this, plan.ItemName), true),
        MemberKind.WrappedList => new ListBinder<T>(plan.ElementName, MemberAccess<List<T>?>.For<TOwner>(plan.Member), this, plan.ItemName!),
        MemberKind.FlatArray => new FlatArrayBinder<T>(plan.ElementName, MemberAccess<T[]?>.For<TOwner>(plan.Member), this),
        _ => new FlatListBinder<T>(plan.ElementName, MemberAccess<List<T>?>.For<TOwner>(plan.Member), this),
    };
}

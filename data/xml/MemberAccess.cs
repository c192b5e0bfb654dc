using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varnis.Data;

/// <summary>Gets and sets one member of a row, whatever kind of member it is.</summary>
internal abstract class MemberAccess<TValue>
{
    public abstract bool CanSet { get; }

    public abstract TValue Get(object owner);

    public abstract void Set(object owner, TValue value);

    /// <summary>
    /// Typed delegates for properties of classes (the common case, no boxing); reflection for
    /// fields and for members of structs, which the rows rarely use.
    /// </summary>
    public static MemberAccess<TValue> For<TOwner>(MemberInfo member)
    {
        if (member is PropertyInfo property && !typeof(TOwner).IsValueType)
        {
            return new DelegateAccess<TOwner, TValue>(property);
        }

        return new ReflectionAccess<TValue>(member);
    }
}

/// <summary>
/// A property of a class through delegates made on first use, so that members a table never holds
/// cost nothing. <typeparamref name="TValue"/> may be the underlying type of an enumeration property.
/// </summary>
internal sealed class DelegateAccess<TOwner, TValue>(PropertyInfo property) : MemberAccess<TValue>
{
    private readonly MethodInfo? _setter = property.GetSetMethod();
    private Func<TOwner, TValue>? _get;
    private Action<TOwner, TValue>? _set;

    public override bool CanSet => _setter is not null;

    // The owner is always a TOwner made by its row reader, so no cast check is needed.
    public override TValue Get(object owner) =>
        (_get ??= property.GetGetMethod()!.CreateDelegate<Func<TOwner, TValue>>())(Unsafe.As<object, TOwner>(ref owner));

    public override void Set(object owner, TValue value) =>
        (_set ??= _setter!.CreateDelegate<Action<TOwner, TValue>>())(Unsafe.As<object, TOwner>(ref owner), value);
}

internal sealed class ReflectionAccess<TValue>(MemberInfo member) : MemberAccess<TValue>
{
    public override bool CanSet => member is FieldInfo || ((PropertyInfo)member).GetSetMethod() is not null;

    public override TValue Get(object owner) => (TValue)(member is FieldInfo field
        ? field.GetValue(owner)
        : ((PropertyInfo)member).GetValue(owner))!;

    public override void Set(object owner, TValue value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(owner, value);
        }
    }
}

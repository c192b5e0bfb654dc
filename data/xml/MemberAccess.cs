using System.Reflection;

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
    public static MemberAccess<TValue> For(MemberInfo member, Type ownerType)
    {
        if (member is PropertyInfo property && !ownerType.IsValueType)
        {
            var access = typeof(DelegateAccess<,>).MakeGenericType(property.DeclaringType!, typeof(TValue));
            return (MemberAccess<TValue>)Activator.CreateInstance(access, property)!;
        }

        return new ReflectionAccess<TValue>(member);
    }
}

internal sealed class DelegateAccess<TOwner, TValue> : MemberAccess<TValue>
    where TOwner : class
{
    private readonly Func<TOwner, TValue> _get;
    private readonly Action<TOwner, TValue>? _set;

    public DelegateAccess(PropertyInfo property)
    {
        _get = property.GetGetMethod()!.CreateDelegate<Func<TOwner, TValue>>();
        _set = property.GetSetMethod()?.CreateDelegate<Action<TOwner, TValue>>();
    }

    public override bool CanSet => _set is not null;

    public override TValue Get(object owner) => _get((TOwner)owner);

    public override void Set(object owner, TValue value) => _set!((TOwner)owner, value);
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

namespace Varnis.Shared;

/// <summary>A key and a value that the serializers can write, unlike the platform's own pair.</summary>
public struct MyKeyValuePair<TKey, TValue>
{
    public MyKeyValuePair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public TKey Key { get; set; }

    public TValue Value { get; set; }

    public static bool operator ==(MyKeyValuePair<TKey, TValue> left, MyKeyValuePair<TKey, TValue> right) => left.Equals(right);

    public static bool operator !=(MyKeyValuePair<TKey, TValue> left, MyKeyValuePair<TKey, TValue> right) => !left.Equals(right);

    /// <summary>Compared with anything but a pair of the same two types, this is an error rather than false.</summary>
    public override readonly bool Equals(object? obj)
    {
        var other = (MyKeyValuePair<TKey, TValue>)obj!;
        return EqualityComparer<TKey>.Default.Equals(other.Key, Key)
            && EqualityComparer<TValue>.Default.Equals(other.Value, Value);
    }

    public override readonly int GetHashCode() =>
        unchecked((Key?.GetHashCode() ?? 0) + (Value?.GetHashCode() ?? 0));

    public readonly KeyValuePair<TKey, TValue> ToKeyValuePair() => new(Key, Value);
}

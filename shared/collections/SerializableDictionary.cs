using System.Collections;

namespace Varnis.Shared;

/// <summary>
/// A small dictionary kept as a list of pairs so that the serializers can write it in a fixed order.
/// Lookups are linear; setting a key's value moves the key to the end of the order.
/// </summary>
[Serializable]
public sealed class SerializableDictionary<TKey, TValue> : ICollection<MyKeyValuePair<TKey, TValue>>
{
    // The whole state: public so that the serializers write it. The operations keep one pair per key;
    // a caller writing the list directly may break that.
    public List<MyKeyValuePair<TKey, TValue>> _list = [];

    public int Count => _list.Count;

    public bool IsReadOnly => false;

    public List<TKey> Keys => _list.ConvertAll(pair => pair.Key);

    public List<TValue> Values => _list.ConvertAll(pair => pair.Value);

    /// <summary>The value of the key, or the default value when the key is missing.</summary>
    public TValue this[TKey key]
    {
        get
        {
            var index = IndexOf(key);
            return index < 0 ? default! : _list[index].Value;
        }

        set
        {
            var index = IndexOf(key);
            if (index >= 0)
            {
                _list.RemoveAt(index);
            }

            _list.Add(new MyKeyValuePair<TKey, TValue>(key, value));
        }
    }

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public void Add(TKey key, TValue value)
    {
        if (ContainsKey(key))
        {
            this[key] = value;
            return;
        }

        _list.Add(new MyKeyValuePair<TKey, TValue>(key, value));
    }

    public void Add(MyKeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool TryGetValue(TKey key, out TValue value)
    {
        var found = ContainsKey(key);
        value = found ? this[key] : default!;
        return found;
    }

    public bool Remove(TKey key) => Remove(new MyKeyValuePair<TKey, TValue>(key, this[key]));

    public bool Remove(MyKeyValuePair<TKey, TValue> item) => _list.Remove(item);

    public bool Contains(MyKeyValuePair<TKey, TValue> item) => _list.Contains(item);

    public void Clear() => _list.Clear();

    public void CopyTo(MyKeyValuePair<TKey, TValue>[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public IEnumerator<MyKeyValuePair<TKey, TValue>> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key) => _list.FindIndex(pair => pair.Key is null ? key is null : pair.Key.Equals(key));
}

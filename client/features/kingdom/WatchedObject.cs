namespace Varnis.Client;

/// <summary>
/// The object a view's selection and focus listeners watch, held once for both. A pooled view is bound to new objects
/// long after it was made: each place that keeps the new object is a pointer from an old object to a young one,
/// which every young collection has to scan.
/// </summary>
public sealed class WatchedObject
{
    public object? Value { get; set; }
}

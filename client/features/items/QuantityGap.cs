namespace Varnis.Client;

/// <summary>The last change of a counted quantity: it moves only when a new quantity differs from the last one seen.</summary>
public sealed class QuantityGap(long quantity)
{
    private long _latest = quantity;

    public long Value { get; private set; }

    public void See(long quantity)
    {
        if (quantity != _latest)
        {
            Value = quantity - _latest;
            _latest = quantity;
        }
    }
}

namespace Varnis.Client;

/// <summary>The last change of a counted quantity: it moves only when a new quantity differs from the last one seen.</summary>
public sealed class QuantityGap(long quantity)
{
    private long _latestQuantity = quantity;
    private long _latestQuantityGap;

    public long Value => _latestQuantityGap;

    public void See(long quantity)
    {
        if (quantity != _latestQuantity)
        {
            _latestQuantityGap = quantity - _latestQuantity;
            _latestQuantity = quantity;
        }
    }
}

namespace Varnis.Client;

/// <summary>
/// The ended exchanges kept for the next requests of all senders of a game, a few of them. Each lane's requests often
/// alternate between two addresses (the map's sync asks for its updates and its viewport in turn), on whichever pooled
/// sender is free; an exchange that goes again to the address it went to last mostly sends a body of the same length,
/// and then keeps its message's length as it is.
/// </summary>
internal sealed class SpareExchanges(int room)
{
    private readonly PacketExchange?[] _kept = new PacketExchange?[room];

    /// <summary>
    /// The kept exchange that went to the address last; else a new one while there is room to keep another, else the
    /// exchange kept longest.
    /// </summary>
    public PacketExchange Take(Uri address)
    {
        var room = false;
        var other = -1;
        for (var i = 0; i < _kept.Length; i++)
        {
            if (_kept[i] is not { } kept)
            {
                room = true;
            }
            else if (ReferenceEquals(kept.Request.RequestUri, address))
            {
                return TakeAt(i);
            }
            else if (other < 0)
            {
                other = i;
            }
        }

        return room || other < 0 ? new PacketExchange() : TakeAt(other);
    }

    /// <summary>Keeps an exchange whose worker is done with it; one more than there is room for is let go.</summary>
    public void Keep(PacketExchange exchange)
    {
        for (var i = 0; i < _kept.Length; i++)
        {
            if (_kept[i] is null)
            {
                _kept[i] = exchange;
                return;
            }
        }
    }

    private PacketExchange TakeAt(int index)
    {
        var taken = _kept[index]!;
        // The other kept one moves to the front, so the one kept longest is the first taken for another address.
        for (var i = index; i < _kept.Length - 1; i++)
        {
            _kept[i] = _kept[i + 1];
        }

        _kept[^1] = null;
        return taken;
    }
}

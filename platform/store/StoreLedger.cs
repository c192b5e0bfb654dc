using System.Globalization;
using System.Security.Cryptography;

namespace Varnis.Platform;

/// <summary>
/// The store's book of payments. A payment stays unconsumed until the game server consumes it, once; the store lists
/// the unconsumed ones of a user again until then. Read by the game (through the store) and by the game server, so
/// every member locks.
/// </summary>
public sealed class StoreLedger
{
    private readonly object _gate = new();
    private readonly List<Entry> _entries = [];
    private readonly TimeProvider _time;
    private long _sequence;

    public StoreLedger(TimeProvider? time = null) => _time = time ?? TimeProvider.System;

    /// <summary>Charges a payment: a fresh random token and the next payment sequence.</summary>
    public StoreReceipt Charge(string userId, string productId, float price, string currency)
    {
        lock (_gate)
        {
            var sequence = ++_sequence;
            var now = _time.GetUtcNow().ToUnixTimeMilliseconds();
            var paymentSeq = "PAY" + sequence.ToString("D10", CultureInfo.InvariantCulture);
            var receipt = new StoreReceipt(
                productId, sequence, price, currency, paymentSeq, Convert.ToHexString(RandomNumberGenerator.GetBytes(24)),
                productId, "consumable", userId, paymentSeq, paymentSeq, now, 0, string.Empty);
            _entries.Add(new Entry(receipt));
            return receipt;
        }
    }

    /// <summary>The user's payments not yet consumed, in the order charged.</summary>
    public IReadOnlyList<StoreReceipt> Unconsumed(string userId)
    {
        lock (_gate)
        {
            return [.. _entries.Where(entry => !entry.Consumed && entry.Receipt.UserId == userId).Select(static entry => entry.Receipt)];
        }
    }

    /// <summary>The unconsumed payment of this token, or none (unknown or already consumed).</summary>
    public StoreReceipt? FindUnconsumed(string token)
    {
        lock (_gate)
        {
            return Find(token) is { Consumed: false } entry ? entry.Receipt : null;
        }
    }

    /// <summary>Consumes the payment of this token; false when it is unknown or was consumed before.</summary>
    public bool Consume(string token)
    {
        lock (_gate)
        {
            if (Find(token) is not { Consumed: false } entry)
            {
                return false;
            }

            entry.Consumed = true;
            return true;
        }
    }

    private Entry? Find(string token) =>
        _entries.Find(entry => CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.UTF8.GetBytes(entry.Receipt.PurchaseToken), System.Text.Encoding.UTF8.GetBytes(token ?? string.Empty)));

    private sealed class Entry(StoreReceipt receipt)
    {
        public StoreReceipt Receipt { get; } = receipt;

        public bool Consumed { get; set; }
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Varnis.StandInServer;

/// <summary>
/// The gift codes each player has redeemed, kept only as digests so that no code stands in the clear in the
/// server's memory, and each redemption's UTC day for the daily limit.
/// </summary>
internal sealed class SampleCoupons
{
    private readonly Dictionary<long, List<(string Digest, DateTime Time)>> _used = [];

    /// <summary>A code's digest: the same for the same code, and never the code itself.</summary>
    public static string Digest(string code) => "sha256:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    public bool Used(long userInstanceId, string code) =>
        _used.TryGetValue(userInstanceId, out var used) && used.Exists(entry => entry.Digest == Digest(code));

    public int UsedOn(long userInstanceId, DateTime utcNow) =>
        _used.TryGetValue(userInstanceId, out var used) ? used.Count(entry => entry.Time.Date == utcNow.Date) : 0;

    public void Use(long userInstanceId, string code, DateTime utcNow)
    {
        if (!_used.TryGetValue(userInstanceId, out var used))
        {
            _used[userInstanceId] = used = [];
        }

        used.Add((Digest(code), utcNow));
    }
}

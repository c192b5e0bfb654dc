using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// A player's purchase records, one per product bought, its privileges bought, its daily claims and the day shop's
/// free boxes taken.
/// </summary>
internal sealed class SampleShop(long userInstanceId) : IPlayerPart
{
    private readonly Dictionary<long, VendorProductDataRecord> _records = [];
    private readonly List<RewardFlagDataRecord> _freeBoxes = [];

    private readonly List<DailyClaimDataRecord> _claims = [];
    private readonly List<PrivilegeDataRecord> _privileges = [];

    /// <summary>Copies of the records, each restocked first when its restock time has passed.</summary>
    public VendorProductDataRecord[] Records(DateTime utcNow) => [.. _records.Values.Select(record => Copy(Restocked(record, utcNow)))];

    /// <summary>
    /// The record of the product, restocked when due; for a product never bought a fresh one, kept only once
    /// <see cref="Keep"/> is called, so that a refused purchase leaves no record behind.
    /// </summary>
    public VendorProductDataRecord RecordOf(long productKey, DateTime utcNow) =>
        _records.TryGetValue(productKey, out var record)
            ? Restocked(record, utcNow)
            : new VendorProductDataRecord { ProductKey = productKey, UserInstanceId = userInstanceId };

    /// <summary>Keeps a fresh record from <see cref="RecordOf"/>, giving it its id; a kept one stays as it is.</summary>
    public void Keep(VendorProductDataRecord record, Func<long> nextInstanceId)
    {
        if (_records.TryAdd(record.ProductKey, record))
        {
            record.InstanceId = nextInstanceId();
        }
    }

    public DailyClaimDataRecord[] ClaimRecords => [.. _claims.Select(Copy)];

    /// <summary>The privileges bought in the shop.</summary>
    public PrivilegeDataRecord[] Privileges => [.. _privileges.Select(Copy)];

    public bool HoldsPrivilege(long key, DateTime utcNow) =>
        _privileges.Exists(p => p.PrivilegeKey == key && p.ExpireDate > utcNow) || SampleLordRecords.Privileges(utcNow, userInstanceId).Any(p => p.PrivilegeKey == key && p.ExpireDate > utcNow);

    /// <summary>
    /// A bought product's privilege for its days (a held one is lengthened), and the daily claim it sells, never
    /// received yet; the copies of what changed come out.
    /// </summary>
    public (PrivilegeDataRecord? Privilege, DailyClaimDataRecord? Claim) Subscribe(VendorProductData row, DailyClaimData? claim, DateTime utcNow, Func<long> nextInstanceId)
    {
        PrivilegeDataRecord? privilege = null;
        DailyClaimDataRecord? claimRecord = null;
        if (row.PrivilegeKey != 0 && row.PrivilegeDuration > 0)
        {
            var held = _privileges.Find(p => p.PrivilegeKey == row.PrivilegeKey && p.ExpireDate > utcNow);
            if (held is null)
            {
                held = new PrivilegeDataRecord { InstanceId = nextInstanceId(), PrivilegeKey = row.PrivilegeKey, StartDate = utcNow, ExpireDate = utcNow, UserInstanceId = userInstanceId };
                _privileges.Add(held);
            }

            held.ExpireDate = held.ExpireDate.AddDays(row.PrivilegeDuration);
            privilege = Copy(held);
        }

        if (claim is not null && _claims.TrueForAll(c => c.DailyClaimKey != claim.Key))
        {
            var record = new DailyClaimDataRecord { InstanceId = nextInstanceId(), DailyClaimKey = claim.Key, PrivilegeKey = claim.RequiredPrivilegeKey, UserInstanceId = userInstanceId };
            _claims.Add(record);
            claimRecord = Copy(record);
        }

        return (privilege, claimRecord);
    }

    private static PrivilegeDataRecord Copy(PrivilegeDataRecord p) => new()
    {
        ExpireDate = p.ExpireDate,
        InstanceId = p.InstanceId,
        PrivilegeKey = p.PrivilegeKey,
        StartDate = p.StartDate,
        UserInstanceId = p.UserInstanceId,
    };

    public DailyClaimDataRecord? Claim(long claimKey) => _claims.Find(claim => claim.DailyClaimKey == claimKey);

    /// <summary>The purchase records and daily claims, and the privileges: the sample's standing ones before those bought.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.VendorProductDataRecords = Records(context.UtcNow);
        reply.DailyClaimDataRecords = ClaimRecords;
        reply.PrivilegeDataRecords = [.. SampleLordRecords.Privileges(context.UtcNow, userInstanceId), .. Privileges];
    }

    public static DailyClaimDataRecord Copy(DailyClaimDataRecord claim) => new()
    {
        DailyClaimKey = claim.DailyClaimKey,
        InstanceId = claim.InstanceId,
        PrivilegeKey = claim.PrivilegeKey,
        ReceiptTime = claim.ReceiptTime,
        UserInstanceId = claim.UserInstanceId,
    };

    /// <summary>The flags of the day shop's free boxes taken, one per UTC day.</summary>
    public RewardFlagDataRecord[] FreeBoxFlags => [.. _freeBoxes.Select(Copy)];

    public bool FreeBoxTaken(DateTime utcNow) => _freeBoxes.Exists(flag => flag.CreateTime.Date == utcNow.Date);

    /// <summary>Records today's free box; the copy goes out with the reply.</summary>
    public RewardFlagDataRecord TakeFreeBox(DateTime utcNow, Func<long> nextInstanceId)
    {
        var flag = new RewardFlagDataRecord
        {
            CreateTime = utcNow,
            Flag = true,
            InstanceId = nextInstanceId(),
            RewardTag = nameof(RewardFlagType.DayShopDailyFreeReward),
            UserInstanceId = userInstanceId,
        };
        _freeBoxes.Add(flag);
        return Copy(flag);
    }

    private static RewardFlagDataRecord Copy(RewardFlagDataRecord flag) => new()
    {
        CreateTime = flag.CreateTime,
        Flag = flag.Flag,
        InstanceId = flag.InstanceId,
        RewardDataKey = flag.RewardDataKey,
        RewardTag = flag.RewardTag,
        UserInstanceId = flag.UserInstanceId,
    };

    public static VendorProductDataRecord Copy(VendorProductDataRecord record) => new()
    {
        BuyCount = record.BuyCount,
        Deleted = record.Deleted,
        InstanceId = record.InstanceId,
        ProductKey = record.ProductKey,
        RestockTime = record.RestockTime,
        UserInstanceId = record.UserInstanceId,
    };

    /// <summary>True when the product may be bought once more.</summary>
    public static bool InStock(VendorProductData row, VendorProductDataRecord record) =>
        row.RestockType == VendorRestockType.Unlimited || record.BuyCount < row.RestockAmount;

    private static VendorProductDataRecord Restocked(VendorProductDataRecord record, DateTime utcNow)
    {
        if (record.RestockTime != default && record.RestockTime <= utcNow)
        {
            record.BuyCount = 0;
            record.RestockTime = default;
        }

        return record;
    }
}

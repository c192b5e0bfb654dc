using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A mark made on the client and held by no manager, edited by the founding window and the mark setting popup before
/// anything is sent. Every key assignment is announced, also one that keeps the value.
/// </summary>
public sealed class ImitatedAllianceMark : AllianceMark, ICloneable
{
    private ImitatedAllianceMark(long bannerDataKey, long bannerColorDataKey, long emblemDataKey, long emblemColorDataKey)
        : base(new AllianceMarkDataRecord
        {
            InstanceId = InstanceIdGenerator.NewId,
            BannerDataKey = bannerDataKey,
            BannerColorDataKey = bannerColorDataKey,
            EmblemDataKey = emblemDataKey,
            EmblemColorDataKey = emblemColorDataKey,
        }, Log.Instance)
    {
    }

    public event Action? OnDataKeyChanged;

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    public long BannerDataKey
    {
        get => Record.BannerDataKey;
        set => Changed(() => Record.BannerDataKey = value);
    }

    public long BannerColorDataKey
    {
        get => Record.BannerColorDataKey;
        set => Changed(() => Record.BannerColorDataKey = value);
    }

    public long EmblemDataKey
    {
        get => Record.EmblemDataKey;
        set => Changed(() => Record.EmblemDataKey = value);
    }

    public long EmblemColorDataKey
    {
        get => Record.EmblemColorDataKey;
        set => Changed(() => Record.EmblemColorDataKey = value);
    }

    public static ImitatedAllianceMark CreateFrom(long bannerDataKey, long bannerColorDataKey, long emblemDataKey, long emblemColorDataKey) =>
        new(bannerDataKey, bannerColorDataKey, emblemDataKey, emblemColorDataKey);

    /// <summary>A mark from the keys of the rows another mark shows; 0 for a part whose key has no row.</summary>
    public static ImitatedAllianceMark CreateFrom(AllianceMark mark)
    {
        ArgumentNullException.ThrowIfNull(mark);
        return new(mark.AllianceBannerData.Key, mark.AllianceBannerColorData.Key, mark.AllianceEmblemData.Key, mark.AllianceEmblemColorData.Key);
    }

    /// <summary>Each part from a row of its whole table, uniformly (0 for an empty table); one announcement for all four.</summary>
    public void AllRandom()
    {
        var tables = Tables;
        Record.BannerDataKey = MyRandom.Select(tables?.AllianceMarkBanner.Rows)?.Key ?? 0;
        Record.BannerColorDataKey = MyRandom.Select(tables?.AllianceMarkBannerColor.Rows)?.Key ?? 0;
        Record.EmblemDataKey = MyRandom.Select(tables?.AllianceMarkEmblem.Rows)?.Key ?? 0;
        Record.EmblemColorDataKey = MyRandom.Select(tables?.AllianceMarkEmblemColor.Rows)?.Key ?? 0;
        OnDataKeyChanged?.Invoke();
    }

    public ImitatedAllianceMark Clone() => new(BannerDataKey, BannerColorDataKey, EmblemDataKey, EmblemColorDataKey);

    object ICloneable.Clone() => Clone();

    private void Changed(Action assign)
    {
        assign();
        OnDataKeyChanged?.Invoke();
    }
}

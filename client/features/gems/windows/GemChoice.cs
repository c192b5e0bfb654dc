using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The loose gems that fit one slot of a gear: the slot's shape, the player's gems of that shape in no gear, and one
/// table row per kind of them, highest tier first, then highest level, ties in table order.
/// </summary>
public sealed class GemChoice
{
    private GemChoice(GemType gemType, IReadOnlyList<Gem> gems, IReadOnlyList<GemData> gemDatas)
    {
        GemType = gemType;
        Gems = gems;
        GemDatas = gemDatas;
    }

    public GemType GemType { get; }

    public IReadOnlyList<Gem> Gems { get; }

    public IReadOnlyList<GemData> GemDatas { get; }

    public static GemChoice For(LordGear? gear, int slotIndex)
    {
        var shape = gear?.LordGearGemCenter.GetGemTypeOnSlot(slotIndex) ?? GemType.Blocked;
        Gem[] gems = [.. My.User?.GemCenter.All.Where(gem => gem.Record is { Deleted: false, LordGearInstanceId: 0 } && gem.Data?.Type == shape) ?? []];
        var keys = gems.Select(static gem => gem.Record.DataKey).ToHashSet();
        GemData[] rows = [.. DataManager.Required.DataCaches.Gem.Values.Where(row => row.Type == shape && keys.Contains(row.Key))
            .OrderByDescending(static row => row.Tier).ThenByDescending(static row => row.Level)];
        return new GemChoice(shape, gems, rows);
    }

    /// <summary>The first loose fitting gem of that row.</summary>
    public Gem? First(GemData row) => Gems.FirstOrDefault(gem => gem.Record.DataKey == row?.Key);

    /// <summary>How many loose gems of that row the player holds, whatever their shape fits.</summary>
    public static int LooseCount(long dataKey) =>
        My.User?.GemCenter.All.Count(gem => gem.Record is { Deleted: false, LordGearInstanceId: 0 } && gem.Record.DataKey == dataKey) ?? 0;
}

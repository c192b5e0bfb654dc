using Varnis.Data;

namespace Varnis.Client;

/// <summary>The local castle's shield and scout block: whether each is up and the span it was given.</summary>
public static class CastleEffects
{
    public static bool ShieldUp => My.Castle?.ActionCenter.Shield ?? false;

    public static bool ScoutBlockUp => My.Castle?.ActionCenter.ReconnaissanceAvoidance ?? false;

    /// <summary>The item that raised the shield, none when the newbie protection raised it.</summary>
    public static Stackable? ShieldItem => Held(Information?.CastleShieldStackableDataKey);

    public static Stackable? ScoutBlockItem => Held(Information?.ReconnaissanceAvoidStackableDataKey);

    /// <summary>The shield's begin and end: its item's minutes, or the newbie protection's hours without an item.</summary>
    public static (DateTime Begin, DateTime End) ShieldTimes()
    {
        var end = My.Castle?.Record.ShieldExpireTime ?? default;
        var length = ShieldItem is { } item
            ? TimeSpan.FromMinutes(item.Value)
            : TimeSpan.FromHours(DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.NewbieShieldHour)?.Value ?? 0);
        return (end - length, end);
    }

    public static (DateTime Begin, DateTime End) ScoutBlockTimes()
    {
        var end = My.Castle?.Record.ReconnaissanceAvoidExpireTime ?? default;
        return (end - TimeSpan.FromMinutes(ScoutBlockItem?.Value ?? 0), end);
    }

    private static Varnis.Shared.DataRecords.CastleBuffStackableInformationDataRecord? Information => My.Castle?.CastleBuffStackableInformationCenter.Active?.Record;

    private static Stackable? Held(long? key) => key is { } k ? My.User?.StackableCenter.FindByDataKey(k) : null;
}

using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The items the march menus use: the first held march speed-up and the first held march recall.</summary>
public static class MarchMenuItems
{
    public const string NoSpeedUpKey = "$str_ui_no_march_speed_up_item";
    public const string NoRecallKey = "$str_ui_no_march_recall_item";

    public static Stackable? SpeedUp => Held(static row => row.Type == StackableEffecType.Acceleration && row.AccelerationTargetType == AccelerationTargetType.HeroSquad);

    public static Stackable? Recall => Held(static row => row.Type == StackableEffecType.Withdraw);

    private static Stackable? Held(Func<StackableData, bool> kind) =>
        My.User?.StackableCenter.All.Where(item => item.Quantity > 0 && item.Data is { } row && kind(row)).OrderBy(static item => item.Data!.Key).FirstOrDefault();
}

using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The items the march menus use: the first held march speed-up, the first held march recall and the rally recall.</summary>
public static class MarchMenuItems
{
    public const string NoSpeedUpKey = "$str_ui_no_march_speed_up_item";
    public const string NoRecallKey = "$str_ui_no_march_recall_item";

    public static Stackable? SpeedUp => Held(static row => row.Type == StackableEffecType.Acceleration && row.AccelerationTargetType == AccelerationTargetType.HeroSquad);

    /// <summary>The item that calls a rally home; the march recall items do not.</summary>
    public const long RallyRecallKey = 820002;

    public static Stackable? Recall => Held(static row => row.Type == StackableEffecType.Withdraw && row.Key != RallyRecallKey);

    public static Stackable? RallyRecall => Held(static row => row.Key == RallyRecallKey);

    private static Stackable? Held(Func<StackableData, bool> kind) =>
        My.User?.StackableCenter.All.Where(item => item.Quantity > 0 && item.Data is { } row && kind(row)).OrderBy(static item => item.Data!.Key).FirstOrDefault();
}

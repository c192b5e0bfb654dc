using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A category tab of the inventory: its toggle, the category it shows (none: all) and whether it switches on and off images.</summary>
public sealed record InventoryTab(string Toggle, StackableCategoryType? Category, bool HasImages)
{
    public static IReadOnlyList<InventoryTab> All { get; } =
    [
        new("sys_all_tab", null, true),
        new("sys_special_tab", StackableCategoryType.Special, true),
        new("sys_battle_tab", StackableCategoryType.Battle, false),
        new("sys_resource_tab", StackableCategoryType.Resource, true),
        new("sys_accelerator_tab", StackableCategoryType.Acceleration, false),
        new("sys_chest_tab", StackableCategoryType.Chest, true),
        new("sys_premium_tab", StackableCategoryType.Premium, true),
        new("sys_etc_tab", StackableCategoryType.None, true),
    ];

    public string OnImage => Toggle + "_on_img";

    public string OffImage => Toggle + "_off_img";

    /// <summary>The button over the tab that says the category holds nothing (the all tab has none).</summary>
    public string? Cover => Category is null ? null : Toggle + "_cover";
}

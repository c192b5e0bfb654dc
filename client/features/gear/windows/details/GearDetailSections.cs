using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The five detail sections every gear window draws from the gear's tables: its own abilities, its set's members and
/// bonuses, and its tag set's parts and bonus. Each section replaces the rows it drew before.
/// </summary>
public static class GearDetailSections
{
    public const string SetArea = "sys_set";
    public const string SetTitle = "sys_set_title";
    public const string SetDesc = "sys_set_desc";
    public const string TagArea = "sys_tag";
    public const string TagTitle = "sys_tag_title";
    public const string TagDesc = "sys_tag_desc";

    /// <summary>The set members in the order the section lists them.</summary>
    public static readonly Func<LordGearSetData, long>[] MemberOrder =
        [static s => s.HeadKey, static s => s.ArmorKey, static s => s.ShoeKey, static s => s.WeaponKey, static s => s.AmuletKey, static s => s.RingKey];

    /// <summary>The tag-set parts in the order the section lists them.</summary>
    public static readonly LordGearPartType[] TagPartOrder =
        [LordGearPartType.Head, LordGearPartType.Armor, LordGearPartType.Shoes, LordGearPartType.Weapon, LordGearPartType.Amulet, LordGearPartType.Ring];

    /// <summary>Draws all five sections; <paramref name="afterValue"/> adds the next level's value to the ability rows.</summary>
    public static void Draw(UiBehaviour window, LordGear gear, GearDetailLists lists, bool afterValue)
    {
        ArgumentNullException.ThrowIfNull(lists);
        LordGearItem_BaseBenfit(window, gear, lists.Base, afterValue);
        LordGearItem_SetComponentItemName(window, gear, lists.Members);
        LordGearItem_SetBonusBenfit(window, gear, lists.SetBonus);
        LordGearItem_TagComponentPartName(window, gear, lists.TagParts);
        LordGearItem_TagBenfit(window, gear, lists.TagBonus);
    }

    public static void LordGearItem_BaseBenfit(UiBehaviour window, LordGear gear, string targetPath, bool afterValue)
    {
        ArgumentNullException.ThrowIfNull(gear);
        Refill<OptionEntry, long>(window, targetPath, gear.LordGearAbilityCenter.AbilityKeys, (row, key) =>
        {
            row.LordGearAbilityKey = key;
            row.OnEhanceAfterValue = afterValue;
            row.LordGear = gear;
        });
    }

    /// <summary>The set's name, description and six members; a gear outside every set hides the list and leaves the texts empty.</summary>
    public static void LordGearItem_SetComponentItemName(UiBehaviour window, LordGear gear, string targetPath)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gear);
        var set = gear.LordGearSetCenter.LordGearSetData;
        window.SetLabelText(SetTitle, LocaleStringSystem.Text(set?.Name ?? string.Empty));
        window.SetLabelText(SetDesc, LocaleStringSystem.Text(set?.Desc ?? string.Empty));
        Refill<SetComponentItemNameEntry, long>(window, targetPath, set is null ? [] : MemberOrder.Select(member => member(set)), static (row, key) => row.LordGearDataKey = key);
        window.SetActive(targetPath, set is not null);
    }

    /// <summary>The 2-, 4- and 6-piece bonuses, shown only when the set grants any.</summary>
    public static void LordGearItem_SetBonusBenfit(UiBehaviour window, LordGear gear, string targetPath)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gear);
        var center = gear.LordGearSetCenter;
        window.SetActive(SetArea, center.ExistSetAbility);
        var setKey = center.LordGearSetData?.Key ?? 0;
        var bonuses = center.ExistSetAbility
            ? center.LordGearSetOptions.OrderBy(static step => step.Key).SelectMany(static step => step.Value.Select(key => (Count: step.Key, Key: key)))
            : [];
        Refill<SetOptionEntry, (int Count, long Key)>(window, targetPath, bonuses, (row, bonus) =>
        {
            row.ItemNeedCount = bonus.Count;
            row.LordGearAbilityKey = bonus.Key;
            row.LordGearSetDataKey = setKey;
        });
    }

    /// <summary>The six parts of the gear's tag, drawn also for a gear without a tag set.</summary>
    public static void LordGearItem_TagComponentPartName(UiBehaviour window, LordGear gear, string targetPath)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var tag = gear.Data?.TagKey ?? 0;
        Refill<TagComponentItemPartEntry, LordGearPartType>(window, targetPath, TagPartOrder, (row, part) =>
        {
            row.PartType = part;
            row.TagKey = tag;
        });
    }

    /// <summary>The tag set's name, description and bonus, shown only when the gear has a tag set.</summary>
    public static void LordGearItem_TagBenfit(UiBehaviour window, LordGear gear, string targetPath)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gear);
        var tag = gear.LordGearTagCenter.LordGearTagSetData;
        window.SetActive(TagArea, tag is not null);
        if (tag is not null)
        {
            window.SetLabelText(TagTitle, LocaleStringSystem.Text(tag.DisplayName ?? string.Empty));
            window.SetLabelText(TagDesc, LocaleStringSystem.Text(tag.Description ?? string.Empty));
        }

        Refill<TagOptionEntry, long>(window, targetPath, tag?.CompleteOptionKeys ?? [], (row, key) =>
        {
            row.LordGearAbilityKey = key;
            row.TagKey = tag!.Key;
        });
    }

    /// <summary>The shown rows of a list, in list order.</summary>
    public static IReadOnlyList<T> Rows<T>(UiBehaviour window, string targetPath)
        where T : SubUiBehaviour => RowRefill.Shown<T>(window, targetPath);

    private static void Refill<T, TValue>(UiBehaviour window, string targetPath, IEnumerable<TValue> values, Action<T, TValue> fill)
        where T : SubUiBehaviour => RowRefill.Refill(window, targetPath, values, fill);
}

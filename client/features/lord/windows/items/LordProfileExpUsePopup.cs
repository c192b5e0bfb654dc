using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Experience items for the lord, with the level and bar they would bring it to. Each count is capped so that the
/// choice carries the lord at most one item's worth past the start of the top level.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordProfileExpUsePopup : LordItemUsePopup<LordProfileExpEntry>
{
    public const string ItemListName = "sys_exp_item_list";
    public const string NoItemsText = "sys_no_exp_items";
    public const string BeforeText = "sys_before_skill_up_text";
    public const string AfterText = "sys_after_skill_up_text";
    public const string OriginalSlider = "sys_original_hero_exp_slider";
    public const string PreviewSlider = "sys_preveal_hero_exp_slider";
    public const string LevelFormat = "Lv. {0}";

    private readonly Dictionary<long, float> _prevealExperienceValues = [];

    /// <summary>The count chosen of each item, by the item's data key.</summary>
    public IReadOnlyDictionary<long, float> Chosen => _prevealExperienceValues;

    protected override StackableEffecType Effect => StackableEffecType.GainExp;

    protected override string ItemList => ItemListName;

    protected override string NoItems => NoItemsText;

    protected override bool CanUse => BelowTop;

    private static bool BelowTop => My.Lord is { } lord && lord.LevelupCenter.Level < lord.LevelupCenter.MaxLevel;

    private static long Exp => My.Lord?.Record.Exp ?? 0;

    /// <summary>The experience at which level <paramref name="level"/> + 1 begins (row <paramref name="level"/> of the table).</summary>
    private static double Begins(int level) => LordExpTable.At(LordExpTable.ExpColumn, level + 1);

    protected override void ClearChoice() => _prevealExperienceValues.Clear();

    protected override void Wire(LordProfileExpEntry row) => row.OnSlideValueChanged = OnQuantityChanged;

    private void OnQuantityChanged(LordProfileExpEntry row, long key, float value)
    {
        var top = Begins(LordExpTable.MaxLevel - 1);
        var others = _prevealExperienceValues.Where(pair => pair.Key != key).Sum(pair => pair.Value * (double)ValueOf(pair.Key));
        var each = ValueOf(key);
        var ceiling = each > 0 ? Math.Ceiling((top - (others + Exp)) / each) : 0d;
        var stored = (float)Math.Min(value, ceiling);
        _prevealExperienceValues[key] = stored;
        DrawPreview();
        row.SetValue(stored);
    }

    private static int ValueOf(long key) => DataManager.Required.DataCaches.Stackable.Find(key)?.Value1 ?? 0;

    protected override void DrawPreview()
    {
        var gain = _prevealExperienceValues.Sum(pair => pair.Value * (double)ValueOf(pair.Key));
        var total = gain + Exp;
        var level = My.Lord?.LevelupCenter.Level ?? 0;
        var reached = LordExpTable.LevelOf((long)total);
        var start = Begins(reached - 1);
        var width = reached < LordExpTable.MaxLevel ? Begins(reached) - start : start;
        SetLabelText(BeforeText, string.Format(CultureInfo.CurrentCulture, LevelFormat, level));
        SetLabelText(AfterText, string.Format(CultureInfo.CurrentCulture, reached > level ? "<color=green>{0}</color>" : "{0}", reached));
        SetActive(OriginalSlider, level >= reached);
        var into = Exp - Begins(level - 1);
        SetSlideValue(OriginalSlider, into > 0 && width != 0 ? (float)(into / width) : 0f);
        SetSlideValue(PreviewSlider, gain > 0 && width != 0 ? (float)((total - start) / width) : 0f);
    }

    /// <summary>What the use button sends: every shown row with a count, in list order; nothing at the top level.</summary>
    public StackableUsingData[] Uses => !BelowTop ? [] : [.. Entries
        .Where(row => row.SceneObject.ActiveInHierarchy && row.Enabled && row.Amount > 0 && row.Stackable is { Quantity: >= 0 })
        .Select(row => new StackableUsingData { StackableInstanceId = row.Stackable!.Record.InstanceId, UseStackableQuantity = (int)row.Amount })];

    protected override void Use()
    {
        if (Uses is { Length: > 0 } uses)
        {
            PlayCommand<UserLordExpGain>(null, null, (object)uses);
        }
    }
}

/*
 * Rebuilds the payback rows of the chosen owned piece on each update: stackables first, then gems,
 * one row per key with its count. Texts and icons are looked up in the data tables, and the layout
 * is redone in a later draw.
 */
namespace Varnis.Client.UI;

/// <summary>The dismantle page's payback: each material with its description and rarity, then each kind of gem set in the piece.</summary>
public sealed class ForgeGearDismantleMaterial : SubUiBehaviour
{
    public const string MaterialList = "sys_mat_list";

    /// <summary>
    /// Redraw raises this after filling the list, and the draw handler passes it by reference to
    /// ForgeLayout.RelayoutOnce.
    /// </summary>
    private bool _relayout;

    public IReadOnlyList<LordGearDismantleMaterial> Rows => List.GetAllEntries<LordGearDismantleMaterial>(MaterialList);

    public override bool Verify() => ForgeGearDismantleButton.OnDismantlePage(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        OnUpdate += Redraw;
        OnDraw += () => ForgeLayout.RelayoutOnce(this, MaterialList, ref _relayout);
    }

    private void Redraw()
    {
        // Clearing comes before the ownership check, so a piece that is no longer owned leaves an
        // empty list instead of old rows.
        List.Clear<LordGearDismantleMaterial>(MaterialList);
        var tables = DataManager.Required.DataCaches;
        if (UiParameterContainer.ForgeLordGear is not { IsHave: true } gear)
        {
            return;
        }

        foreach (var (key, count) in gear.DismantleCenter.PaybackStackables)
        {
            var item = tables.Stackable.Find(key);
            // A key missing from the table still gets its row and count, with empty texts, no icon
            // and Common rarity.
            Add(item?.DisplayName, item?.Description, item?.IconPath, count, item?.Rarity ?? Data.RarityType.Common);
        }

        foreach (var (key, count) in gear.DismantleCenter.PaybackGems)
        {
            var gem = tables.Gem.Find(key);
            // Gem rows are given Common whatever the gem, as no rarity is read from its data here.
            Add(gem?.Str_name, gem?.Str_desc, gem?.IconPath, count, Data.RarityType.Common);
        }

        _relayout = true;
    }

    private void Add(string? title, string? desc, string? icon, long quantity, Data.RarityType rarity)
    {
        if (List.Add<LordGearDismantleMaterial>(MaterialList, row =>
        {
            row.Title = title ?? string.Empty;
            row.Desc = desc ?? string.Empty;
            row.IconPath = icon;
            row.Quantity = quantity;
            row.RarityType = rarity;
        }) is { } row)
        {
            row.SceneObject.SetActive(true);
            row.Open();
        }
    }
}

using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One level of a tier in the gem book: the level's title and its gems side by side by shape.</summary>
public sealed class GemBookGroupEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string ItemsList = "sys_gem_items_list";

    public long Tier { get; set; }

    public int Level { get; set; }

    public Action<Gem?, bool>? ToggleAction { get; set; }

    public Engine.UI.Controls.ToggleGroup? ToggleGroup { get; set; }

    public IReadOnlyList<GemBookEntry> Cells => List.GetAllEntries<GemBookEntry>(ItemsList);

    protected override void OnInitialize() => OnActivated += GemEntry_SetGemInfo;

    /// <summary>One cell per gem of the group's tier and level, shapes in order, made once; the level as the title.</summary>
    private bool GemEntry_SetGemInfo()
    {
        if (Cells.Count == 0)
        {
            var rows = DataManager.Required.DataCaches.Gem.Values.Where(r => r.Tier == Tier && r.Level == Level).OrderBy(static r => r.Type);
            foreach (var row in rows)
            {
                if (List.Add<GemBookEntry>(ItemsList, cell =>
                {
                    cell.DataKey = row.Key;
                    cell.Group = ToggleGroup;
                    cell.ToggleAction = ToggleAction;
                }) is { } cell)
                {
                    cell.Open();
                }
            }
        }

        SetLabelText(TitleText, LocaleStringSystem.Text("Lv." + Level.ToString(CultureInfo.InvariantCulture)));
        return true;
    }
}

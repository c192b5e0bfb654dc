namespace Varnis.Client.UI;

/// <summary>
/// The alliance levels and their member limits, row by row of the level table, the player's alliance level
/// highlighted (every level from the last row's on highlights the last row). Rows of the window beyond the table hide.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceLevelListPopup : MainUiBehaviour
{
    public const string InfoList = "sys_alliance_info_list";
    public const string Row = "sys_alliance_level_row";

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        OnUpdate += Redraw;
    }

    /// <summary>The rows of the window, in order.</summary>
    public IReadOnlyList<AllianceLevelListEntity> Rows => FindAll<AllianceLevelListEntity>(Row);

    /// <summary>The level whose row is highlighted: the alliance's, the last row's for any above; none outside an alliance.</summary>
    public static int? HighlightedLevel(int? allianceLevel) =>
        allianceLevel is { } level ? Math.Min(level, AllianceLevelListEntity.LastLevel) : null;

    private void Redraw()
    {
        var table = DataManager.Required.DataCaches.AllianceLevelData.Rows.ToList();
        var highlighted = HighlightedLevel(My.User?.AllianceCenter.Active?.Record.Level);
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.SceneObject.SetActive(i < table.Count);
            if (i < table.Count)
            {
                row.Open();
                row.AllianceLevelListEntitySetting(table[i].Level, table[i].BaseMemberCount, table[i].Level == highlighted);
            }
        }
    }
}

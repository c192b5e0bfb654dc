namespace Varnis.Client.UI;

/// <summary>The local player's total power and six of its sources, as they stand when the window opens.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class PowerOverview : MainUiBehaviour
{
    public const string ValueText = "sys_value_txt";

    /// <summary>The source rows in order: their title keys and the fields of the power record they show.</summary>
    public static readonly (string Title, Func<Shared.DataRecords.PowerDataRecord, long> Value)[] Rows =
    [
        ("$str_ui_power_lord", static power => power.LordPower),
        ("$str_ui_equip_power", static power => power.LordGearPower),
        ("$str_ui_guardian_power", static power => power.GuardianPower),
        ("$str_ui_troop_power", static power => power.TroopPower),
        ("$str_ui_tower_power", static power => power.BuildingPower),
        ("$str_ui_research_power", static power => power.ResearchSkillPower),
    ];

    public const string EntryList = "sys_statistics_entry_list";

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        // Before the player's first power record every figure reads 0.
        var power = My.User?.PowerCenter.Active?.Record ?? new Shared.DataRecords.PowerDataRecord();
        SetLabelQuantity(ValueText, power.TotalPower);
        List.Clear<LordStatisticsTooltipEntry>(EntryList);
        foreach (var (title, value) in Rows)
        {
            List.Add<LordStatisticsTooltipEntry>(EntryList, entry =>
            {
                entry.Title = title;
                entry.Value = value(power);
            })?.Open();
        }
    }
}

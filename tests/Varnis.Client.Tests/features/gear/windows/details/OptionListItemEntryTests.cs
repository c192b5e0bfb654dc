/*
 * Checks how an option row writes its basic value and the added value beside it. The constructor
 * imports four option rows that differ in sign meaning and number format; each test builds a row
 * component, calls SetData and reads the two labels back. Expected percentages go through Expand,
 * because the percent pattern depends on the culture the tests run in.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Gear.Windows.Details;

public sealed class OptionListItemEntryTests : IDisposable
{
    private readonly BlocksHost _host = new(("$opt_build", "Build speed"), ("$opt_upkeep", "Upkeep"), ("$opt_members", "Members"));

    /// <summary>
    /// Build speed helps when it rises and upkeep when it falls (IsPositive false). The fourth
    /// option is the one with the NumberAsSecond format.
    /// </summary>
    public OptionListItemEntryTests() =>
        Import(_host.Tables.Option,
            Row<OptionEnumData>(("Key", 1), ("Type", "BuildSpeedPercent"), ("DisplayName", "$opt_build"), ("IsPositive", "true"), ("NumberFormat", "PercentOnly")),
            Row<OptionEnumData>(("Key", 2), ("Type", "ArmyMaintenanceCostPercent"), ("DisplayName", "$opt_upkeep"), ("IsPositive", "false"), ("NumberFormat", "PercentOnly")),
            Row<OptionEnumData>(("Key", 3), ("Type", "AllianceMemberCountPlus"), ("DisplayName", "$opt_members"), ("IsPositive", "true"), ("NumberFormat", "NumberOnly")),
            Row<OptionEnumData>(("Key", 4), ("Type", "AllianceRallyMemberCountPlus"), ("DisplayName", "$opt_members"), ("NumberFormat", "NumberAsSecond")));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Colour follows benefit, not sign: upkeep with -0.05 added is green because IsPositive is
    /// false, while build speed with -0.01 is red. A plus is written only for values above zero.
    /// With 0 added the buff text is hidden but still filled in, so its text is compared as well.
    /// </summary>
    [Theory]
    [InlineData(OptionType.BuildSpeedPercent, 0.05f, 0f, "Build speed +{P:0.05}", false, "{P:0}")]
    [InlineData(OptionType.BuildSpeedPercent, 0.05f, 0.01f, "Build speed +{P:0.05}", true, "<color=#08FF08>+{P:0.01}</color>")]
    [InlineData(OptionType.BuildSpeedPercent, 0.05f, -0.01f, "Build speed +{P:0.05}", true, "<color=#FF0808>{P:-0.01}</color>")]
    [InlineData(OptionType.ArmyMaintenanceCostPercent, -0.1f, -0.05f, "Upkeep {P:-0.1}", true, "<color=#08FF08>{P:-0.05}</color>")]
    [InlineData(OptionType.ArmyMaintenanceCostPercent, 0.1f, 0.05f, "Upkeep +{P:0.1}", true, "<color=#FF0808>+{P:0.05}</color>")]
    [InlineData(OptionType.AllianceMemberCountPlus, 1200f, 5f, "Members +1,200", true, "<color=#08FF08>+5</color>")]
    public void TheAddedValue_IsColouredByWhetherItHelps(OptionType option, float value, float added, string basic, bool buffShown, string buff)
    {
        var row = _host.BuildComponent<OptionListItemEntry>();

        row.SetData(option, value, added);

        Assert.Equal((Expand(basic), buffShown, Expand(buff)), (Label(row, OptionListItemEntry.BasicText), row.Find(OptionListItemEntry.BuffText)!.ActiveSelf, Label(row, OptionListItemEntry.BuffText)));
    }

    /// <summary>
    /// The first option has a row, but one counted in seconds; the second has no row among the four
    /// imported.
    /// </summary>
    [Theory]
    [InlineData(OptionType.AllianceRallyMemberCountPlus)]
    [InlineData(OptionType.BaseAllianceBuildingBuildSpeedPercent)]
    public void AnOptionCountedInSeconds_OrWithoutItsRow_LeavesTheTexts(OptionType option)
    {
        var row = _host.BuildComponent<OptionListItemEntry>();
        // Fills the text first, so that a second SetData that leaves it alone can be told from one
        // that clears or rewrites it.
        row.SetData(OptionType.AllianceMemberCountPlus, 3f, 0f);

        row.SetData(option, 60f, 0f);

        Assert.Equal("Members +3", Label(row, OptionListItemEntry.BasicText));
    }

    private static string Label(OptionListItemEntry row, string name) => row.Find<TextLabel>(name)!.Text;

    // "{P:x}" stands for x written as a percentage in the current culture.
    private static string Expand(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, @"\{P:(-?[0-9.]+)\}", m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture).ToString("P", CultureInfo.CurrentCulture));
}

/*
 * Checks the StatChangeDirection window, which lists a gear's abilities one line at a time and
 * then closes itself. The constructor imports options, abilities and two gears, one with abilities
 * and one without, and sets the frame length that the timings count in. A test picks the gear and
 * direction through Open, steps the host and reads the visible rows with Lines. The direction is
 * static state kept per game, so Dispose puts it back.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.StatChange;

public sealed class StatChangeDirectionTests : IDisposable
{
    private const long Crown = 600;
    private const long Bare = 601;
    /// <summary>
    /// Pins the culture, since the expected percent text is formatted with the current one.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(("$str_option_members", "Alliance members"), ("$str_option_research", "Research speed"), ("$str_option_march", "March size"));

    public StatChangeDirectionTests()
    {
        Import(_host.Tables.Option,
            Row<OptionEnumData>(("Key", 1), ("Type", "AllianceMemberCountPlus"), ("DisplayName", "$str_option_members"), ("NumberFormat", "NumberOnly")),
            Row<OptionEnumData>(("Key", 2), ("Type", "AllianceResearchSpeedPercent"), ("DisplayName", "$str_option_research"), ("NumberFormat", "PercentOnly")),
            Row<OptionEnumData>(("Key", 3), ("Type", "AllianceRallyMemberCountPlus"), ("DisplayName", "$str_option_march"), ("NumberFormat", "NumberOnly")));
        // The third ability is worth 0, which the window shows as a plain "0" with no sign in
        // either direction.
        Import(_host.Tables.LordGearAbility,
            Row<LordGearAbilityData>(("Key", 71), ("FormulaType", 1), ("OptionType", "AllianceMemberCountPlus"), ("Value1", 120)),
            Row<LordGearAbilityData>(("Key", 72), ("FormulaType", 1), ("OptionType", "AllianceResearchSpeedPercent"), ("Value1", 0.5)),
            Row<LordGearAbilityData>(("Key", 73), ("FormulaType", 1), ("OptionType", "AllianceRallyMemberCountPlus"), ("Value1", 0)));
        // Key 99 has no ability row. The lines for 71, 72 and 73 still come at even gaps, so the
        // unknown key costs neither a line nor a wait.
        Import(_host.Tables.LordGear,
            Row<LordGearData>(("Key", Crown), ("OptionKeys", "<long>71</long><long>99</long><long>72</long><long>73</long>")),
            Row<LordGearData>(("Key", Bare)));
        _host.Items.Managers.LordGearAbilityManager.BuildLordGearAbilities();
        _host.Items.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 1, Key = Crown }, new LordGearDataRecord { InstanceId = 2, Key = Bare }]);
        // With frames of a quarter second, three steps make the 0.75 seconds between lines.
        _host.Items.Model.Client.Host.FrameDelta = 0.25f;
    }

    public void Dispose()
    {
        // Done while the host still exists, as a test may have left the direction at false.
        StatChangeDirection.Up = true;
        _host.Dispose();
        _culture.Dispose();
    }

    [Theory]
    [InlineData(true, "+120", "+{0}", "0")]
    [InlineData(false, "-120", "-{0}", "0")]
    public void TheGearsAbilities_AppearLineByLine_ThreeQuartersOfASecondApart(bool up, string first, string second, string third)
    {
        // Formats 0.5 as the platform does for the pinned culture, then puts the sign in front
        // through "+{0}" or "-{0}", so no percent pattern is spelled out here.
        var research = string.Format(CultureInfo.InvariantCulture, second, 0.5f.ToString("P", CultureInfo.CurrentCulture));
        var window = Open(Crown, up);

        // The first line is there as soon as the window opens, before any step.
        Assert.Equal([("Alliance members", first, up)], Lines(window));
        // Two steps reach 0.5 seconds, too early for the second line; the third step reaches 0.75.
        _host.Step(2);
        Assert.Single(Lines(window));
        _host.Step();
        Assert.Equal([("Alliance members", first, up), ("Research speed", research, up)], Lines(window));
        _host.Step(3);
        Assert.Equal(("March size", third, up), Lines(window)[2]);
    }

    [Fact]
    public void TheLastLinesClip_ClosesTheWindow()
    {
        var window = Open(Crown, up: true);

        // Ten steps are 2.5 seconds, one second after the last line came at 1.5, and the window
        // must still be open; it then has ten more frames to close.
        _host.Step(10);
        Assert.True(window.IsOpen);

        Assert.True(_host.Items.Model.Client.RunUntil(() => !window.IsOpen, maxFrames: 10));
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OpeningItAgain_StartsTheListFromTheFirstLine()
    {
        var window = Open(Crown, up: true);
        _host.Step(3);
        Assert.Equal(2, Lines(window).Count);

        // Opens the window while it is still open and with the same parameters; the two lines
        // already shown must give way to the first alone.
        _host.Registry.Open<StatChangeDirection>();
        _host.Step();

        Assert.Equal(["Alliance members"], Lines(window).Select(l => l.Name));
    }

    [Fact]
    public void AGearWithoutAbilities_ShowsNoLine()
    {
        var window = Open(Bare, up: true);
        // Two seconds is longer than the other gear needs to show its three lines.
        _host.Step(8);

        Assert.Empty(Lines(window));
        Assert.True(window.IsOpen);
    }

    [Fact]
    public void TheDirection_BelongsToItsGame()
    {
        Open(Crown, up: false);

        // A second game in the process starts equipping, and its choice stays its own.
        using var second = new BlocksHost();
        // Creating the second host makes its game the current one, so the direction reads true
        // there although the first game set false.
        Assert.True(StatChangeDirection.Up);
        StatChangeDirection.Up = true;
        // Makes the first game current again; it must read its own false and not the true just
        // written in the second.
        _host.Items.Model.Client.Host.Instance.Enter();

        Assert.False(StatChangeDirection.Up);
    }

    /// <summary>
    /// Gear and direction are set before opening because the window shows its first line while it
    /// opens.
    /// </summary>
    private StatChangeDirection Open(long gear, bool up)
    {
        UiParameterContainer.ForgeLordGearDataKey = gear;
        StatChangeDirection.Up = up;
        return _host.Registry.Open<StatChangeDirection>()!;
    }

    /// <summary>
    /// Skips hidden and destroyed rows, which may linger after a reopening. The value is read from
    /// the label that row.Up names, while the flag comes from whether the up label is active, so a
    /// row showing the wrong label gives a wrong tuple.
    /// </summary>
    private static List<(string Name, string Value, bool Up)> Lines(StatChangeDirection window) =>
        window.All.Where(row => row.SceneObject.ActiveSelf && !row.IsDestroyed && !row.SceneObject.IsDestroyed)
            .Select(row => (
                row.Find<TextLabel>(ForgeGearStateChange.NameText)!.Text,
                row.Find<TextLabel>(row.Up ? ForgeGearStateChange.UpText : ForgeGearStateChange.DownText)!.Text,
                row.IsActive<TextLabel>(ForgeGearStateChange.UpText)))
            .ToList();
}

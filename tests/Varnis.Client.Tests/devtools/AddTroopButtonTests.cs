/*
 * Tests the AddTroopButton window, which sends test troops on patrol between free tiles of a block
 * by the player's castle, steps the quality level and flips display switches. Open stores the
 * castle and then opens the window, Press invokes a button by name, and the results are read from
 * the labels, from TestTroops and from Positions, the pool of tiles still to be handed out. The
 * last test instead compares the windows shown before and after the quality test is switched on.
 */
using Core;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.DevTools;

public sealed class AddTroopButtonTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);
    /// <summary>
    /// A fixed seed makes the random picks the same on each run; it is released before the host, in
    /// reverse order of creation.
    /// </summary>
    private readonly IDisposable _seed = MyRandom.Seed(3);

    public AddTroopButtonTests()
    {
        MarchTemplates.Register();
        // The window's labels are format texts, and the assertions below compare against exactly
        // these wordings.
        _host.Items.WithTexts((AddTroopButton.TroopCountKey, "Troops : {0}"), (AddTroopButton.QualityLevelKey, "Quality : {0}"));
    }

    public void Dispose()
    {
        _seed.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Adding_PatrolsNamedTroopsBetweenFreeTilesOfTheBlock_NeverSharingATile()
    {
        var window = Open(new Hex(500, 500));
        var taken = new Hex(501, 501);
        // The tile is taken after the window has opened and must still be left out, so the free
        // tiles have to be read no earlier than the first press.
        GridIndexer.Add(taken, "site");
        var block = new Hex(500, 500).GetRange(AddTroopButton.BlockSide, AddTroopButton.BlockSide);

        Press(window, AddTroopButton.IncreaseTroopButton, 3);

        Assert.Equal(["1", "2", "3"], window.TestTroops.Select(t => t.Name));
        Assert.Equal("Troops : 3", Text(window, AddTroopButton.TroopCountText));
        // Three troops use two tiles each, a start and an end, and one tile is taken by the site:
        // 3 × 2 + 1 = 7.
        Assert.Equal(block.Length - 7, window.Positions.Count);
        Assert.DoesNotContain(taken, window.Positions);
        Assert.All(window.TestTroops, t => Assert.Contains(t.HeroKey, AddTroopButton.HeroKeys));
        Assert.All(window.TestTroops, t => Assert.Equal(TestTroopModelHandler.State.Patrol, t.GetModel().CurrentState));
        Assert.All(window.TestTroops, t => Assert.InRange(t.GetModel().MoveTimePerTile, AddTroopButton.MinTimePerTile, AddTroopButton.MaxTimePerTile));
    }

    [Fact]
    public void Removing_TakesTheOldestFirst_AndAfterAReopenTheCountStaysAtZero()
    {
        var window = Open(new Hex(500, 500));
        // With no troops yet, a press on the decrease button must leave the count at 0 and not
        // take it below.
        Press(window, AddTroopButton.DecreaseTroopButton, 1);
        Assert.Equal("Troops : 0", Text(window, AddTroopButton.TroopCountText));

        Press(window, AddTroopButton.IncreaseTroopButton, 2);
        var oldest = window.TestTroops[0].GetModel();
        // Closing keeps the two troops but not the count: the reopened window shows 0 while
        // TestTroops still holds "1" and "2".
        UiSystem.Instance!.Close<AddTroopButton>();
        window = UiSystem.Instance.Open<AddTroopButton>()!;
        Assert.Equal("Troops : 0", Text(window, AddTroopButton.TroopCountText));

        Press(window, AddTroopButton.DecreaseTroopButton, 1);
        // A frame of zero length is run so that the removal has taken effect before IsDestroyed is
        // read.
        _host.Items.Model.Client.Host.Step(0f);

        Assert.True(oldest.IsDestroyed);
        Assert.Equal(["2"], window.TestTroops.Select(t => t.Name));
        // A troop was removed while the count already stood at 0, so the count is floored and does
        // not become -1.
        Assert.Equal((0L, "Troops : 0"), (window.TroopCount, Text(window, AddTroopButton.TroopCountText)));
    }

    // A corner castle leaves a small block on the map; with one tile left the pool is refilled for the end.
    [Theory]
    [InlineData(2, 1, 60, 1, 119)]
    [InlineData(1000, 1000, 55, 0, 108)]
    public void TheBlock_StaysOnTheMap_AndAPoolOfOneIsRefilledForTheEnd(int x, int y, int troops, int leftOver, int leftAfter)
    {
        var window = Open(new Hex(x, y));

        Press(window, AddTroopButton.IncreaseTroopButton, troops);
        // In the first row the block has 121 tiles: 60 troops use 120 and leave 1. In the second
        // it has 110, and 55 troops use them all.
        Assert.Equal(leftOver, window.Positions.Count);
        Press(window, AddTroopButton.IncreaseTroopButton, 1);

        Assert.Equal(troops + 1, window.TestTroops.Count);
        // A refill brings back the whole block less the new troop's two tiles: 121 - 2 = 119 and
        // 110 - 2 = 108.
        Assert.Equal(leftAfter, window.Positions.Count);
        // When the last tile became the start, the refilled pool must not offer that tile again as
        // the end.
        Assert.NotEqual(window.TestTroops[^1].GetModel().From, window.TestTroops[^1].GetModel().To);
        Assert.All(window.Positions, h => Assert.True(h.X is >= Hex.MinX and <= Hex.MaxX && h.Y is >= Hex.MinY and <= Hex.MaxY));
    }

    [Fact]
    public void ABlockWithFewerThanTwoFreeTiles_AddsNoTroop_AndKeepsTheCount()
    {
        var window = Open(new Hex(500, 500));
        var block = new Hex(500, 500).GetRange(AddTroopButton.BlockSide, AddTroopButton.BlockSide);
        // All tiles but the first are taken; one free tile could be a start but leaves no end.
        foreach (var tile in block.Skip(1))
        {
            GridIndexer.Add(tile, "site");
        }

        Press(window, AddTroopButton.IncreaseTroopButton, 2);

        Assert.Empty(window.TestTroops);
        Assert.Equal("Troops : 0", Text(window, AddTroopButton.TroopCountText));
    }

    [Fact]
    public void TheQualityButtons_StepTheEngineLevel_WithinItsRange_AndTheSwitchesFlipTheirMarkers()
    {
        var window = Open(new Hex(500, 500));
        var top = QualitySettings.Names.Count - 1;

        Press(window, AddTroopButton.IncreaseQualityButton, 1);
        // One press up must land on the highest index whether the level began there or one below;
        // two presses down then give top - 2, so at least three levels are needed.
        Assert.Equal("Quality : " + top, Text(window, AddTroopButton.QualityLevelText));
        Press(window, AddTroopButton.DecreaseQualityButton, 2);
        Assert.Equal("Quality : " + (top - 2), Text(window, AddTroopButton.QualityLevelText));

        Press(window, "sys_line_button", 1);
        Press(window, "sys_hero_model_button", 2);
        // One press turns the line marker on, two bring the hero model marker back to off, and the
        // other three must not move.
        Assert.Equal((false, false, true, false, false), (window.VignettingSelected, window.TroopAniSelected, window.LineSelected, window.MobAniSelected, window.HeroModelSelected));
    }

    // The quality test brings the add-troop panel and no other map button, whether the default HUD opens with it stored
    // or the developer panel's toggle switches it on (and says so).
    [Theory]
    [InlineData(false, new[] { nameof(AddTroopButton) })]
    [InlineData(true, new[] { nameof(AddTroopButton), nameof(NoticeMessage) })]
    public void TheQualityTest_OpensTheWindow_AndNoOtherOne(bool byThePanelsToggle, string[] opened)
    {
        var windows = UiSystem.Instance!;
        Configuration.UseQualityTest = false;
        var panel = byThePanelsToggle ? windows.Open<InGameDevTool>()! : null;
        windows.OpenDefaultHud();
        Assert.False(windows.IsVisible<AddTroopButton>());
        // Windows already open are recorded first, so that only those added by the switch are
        // compared, sorted by name to make the order fixed.
        var before = Shown(windows);

        if (panel is null)
        {
            Configuration.UseQualityTest = true;
            windows.OpenDefaultHud();
        }
        else
        {
            panel.Find<Toggle>(InGameDevTool.QualityToggle)!.IsOn = true;
        }

        Assert.Equal(opened, Shown(windows).Except(before).Order(StringComparer.Ordinal));
    }

    private static string[] Shown(UiSystem windows) => [.. windows.All.Where(static w => w.IsOpen).Select(static w => w.GetType().Name).Distinct()];

    private static string Text(AddTroopButton window, string label) => window.Find<TextLabel>(label)!.Text;

    private static void Press(AddTroopButton window, string button, int times)
    {
        for (var i = 0; i < times; i++)
        {
            window.Find<Button>(button)!.OnClick.Invoke();
        }
    }

    private AddTroopButton Open(Hex castle)
    {
        // The castle has to be stored before the window opens, since the window's block depends on
        // where it stands.
        _host.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9000 + MarchesHost.Me, UserInstanceId = MarchesHost.Me, Level = 1, Hex = castle }]);
        return UiSystem.Instance!.Open<AddTroopButton>()!;
    }
}

using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Gems.Windows.Armory;

/// <summary>The socket row of the armory's gear panel and of the gear result popups; the blade opens two of three slots.</summary>
public sealed partial class ArmoryGemTabTests
{
    // The gem in the triangle slot (none for 0), the gem material held, then the first socket's level text and dot.
    [Theory]
    [InlineData(0L, 0, "", false)]
    [InlineData(400001L, 0, "", false)]
    [InlineData(400101L, 8, "+1", true)]
    [InlineData(400101L, 7, "+1", false)]
    [InlineData(400301L, 99, "+3", false)]
    public void TheGearTabsSockets_ShowOpenAndLockedSlots_TheGemsLevel_AndADotWhileTheMaterialPaysItsNextLevel(long gem, int held, string level, bool dot)
    {
        _city.Hold("553001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        WearBlade();
        if (gem != 0)
        {
            GiveInSlots((1, gem, Blade, 0));
        }

        var tab = Windows.Open<ArmoryGearTab>()!;
        _city.Step(2);
        tab.ShownRows.Single(static r => r.LordGear!.Record.InstanceId == Blade).Select = true;
        _city.Step(2);

        var row = LordGearGemSlot.Of(tab)!;
        Assert.Equal((true, true, false), (Shown(row, LordGearGemSlot.OpenSlot(1)), Shown(row, LordGearGemSlot.OpenSlot(2)), Shown(row, LordGearGemSlot.OpenSlot(3))));
        Assert.Equal((false, false, true), (Shown(row, LordGearGemSlot.BlockedSlot(1)), Shown(row, LordGearGemSlot.BlockedSlot(2)), Shown(row, LordGearGemSlot.BlockedSlot(3))));
        Assert.Equal((gem != 0, gem == 0), (Shown(row, LordGearGemSlot.GemPresent(1)), Shown(row, LordGearGemSlot.AddImage(1))));
        Assert.Equal((false, true), (Shown(row, LordGearGemSlot.GemPresent(2)), Shown(row, LordGearGemSlot.AddImage(2))));
        Assert.Equal(level, Label(row, LordGearGemSlot.LevelText(1)));
        Assert.Equal(dot, Shown(row, LordGearGemSlot.RedDot(1)));
        Assert.True(row.Find<Button>(LordGearGemSlot.GemButton)!.Interactable);
    }

    // A result popup's sockets take no click; a piece not owned shows its open slots without the empty-slot pictures.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultPopupsSockets_FollowTheShownPiece_AndLeadNowhere(bool owned)
    {
        WearBlade();
        var blade = owned
            ? _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single()
            : _city.Managers.LordGearManager.FindByDataKey(600111)!;
        UiParameterContainer.LordGear = blade;

        var popup = Windows.Open<LordGearCraftResultPopup>()!;
        _city.Step(2);
        var row = LordGearGemSlot.Of(popup)!;

        Assert.Same(blade, row.LordGear);
        Assert.Null(row.ButtonAction);
        Assert.Equal(owned, Shown(row, LordGearGemSlot.AddImage(1)));
        Assert.Equal(owned, row.Find<Button>(LordGearGemSlot.GemButton)!.Interactable);
        row.Click(LordGearGemSlot.GemButton);
        _city.Step(2);
        Assert.False(Windows.IsVisible<ArmoryGemUse>());
    }
}

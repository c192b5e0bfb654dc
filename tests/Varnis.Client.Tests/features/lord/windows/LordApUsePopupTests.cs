using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordApUsePopupTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);
    private readonly LordProfileApUsePopup _popup;

    public LordApUsePopupTests()
    {
        // The realm allows 12 action points; the lord has 3 and holds five potions of 4 points each.
        _host.Items.WithTexts(("$str_ui_energy_charge_notice", "Past {0}?"));
        Import(_host.Items.Tables.Stackable, Row<StackableData>(("Key", 270001), ("Type", "GainAp"), ("Value1", 4)));
        _host.Lord(150);
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = 3, Type = ActionPointType.LordAp }]);
        _host.Managers.StackableManager.Upsert([Item(90, 270001, 5)]);
        _host.Publish();
        _popup = UiSystem.Instance!.Open<LordProfileApUsePopup>()!;
        _host.StepSeconds(0.1f);
    }

    public void Dispose() => _host.Dispose();

    private bool Shown(string name) => _popup.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    // 3 + 2 x 4 = 11 stays under 12; 3 + 3 x 4 = 15 passes it.
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AChoicePastTheMaximum_ShowsTheNoticeAndTheAlertButton_InPlaceOfTheUseButton(int potions, bool over)
    {
        for (var press = 0; press < potions; press++)
        {
            _popup.Click(LordItemUsePopup.PlusButton(0));
            _host.StepSeconds(0.05f);
        }

        Assert.Equal((over, over, !over), (Shown(LordProfileApUsePopup.OverNotice), Shown(LordProfileApUsePopup.AlertButton), Shown(LordItemUsePopup.UseButton)));
        Assert.Equal("Past 12?", _popup.SceneObject.FindControl<TextLabel>(LordProfileApUsePopup.OverNotice)!.Text);
    }

    [Fact]
    public void TheAlertButton_StillUsesTheChosenItems()
    {
        for (var press = 0; press < 3; press++)
        {
            _popup.Click(LordItemUsePopup.PlusButton(0));
            _host.StepSeconds(0.05f);
        }

        _popup.Click(LordProfileApUsePopup.AlertButton);
        _host.StepSeconds(0.05f);

        Assert.False(_popup.IsOpen);
    }
}

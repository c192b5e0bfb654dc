using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One kind of gem the player holds in the gem shop's holding tab: the gem, how many of it (set in gear or not) and its level.</summary>
public sealed class GemHoldingItem : ToggleRow
{
    public const string HoldingToggle = "sys_holding_gem_toggle";

    public GemData? GemData { get; set; }

    public Action<long>? OnToggle { get; set; }

    protected override string ToggleName => HoldingToggle;

    public void SetToggleOn(bool isOn) => Select = isOn;

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        AddToggleClickHandler(HoldingToggle, isOn =>
        {
            if (isOn && GemData is { } row)
            {
                OnToggle?.Invoke(row.Key);
            }
        });
        OnUpdate += () =>
        {
            Find<BaseGemSlot>(ForgeGemSlot.Slot)?.Set(GemData);
            var key = GemData?.Key ?? 0;
            SetLabelQuantity(ForgeGemSlot.CountText, My.User is { } me ? GameManager.Required.Managers.GemManager.HeldCount(me.Record.InstanceId, key) : 0);
            var level = GemData?.Level ?? 0;
            SetLabelText(ForgeGemSlot.LevelText, level >= 1 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
        };
    }
}

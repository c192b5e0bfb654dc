/*
 * Sends the equip request for the piece in UiParameterContainer.ForgeLordGear once the active
 * lord's level meets its requirement. Verify limits when the button applies, Equip checks again at
 * the tap, and both request callbacks clear _awaiting, which blocks a second tap while an answer
 * is due.
 */
using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>Puts the chosen owned piece on when the lord is high enough; the rising abilities, notice and sound follow the server's agreement.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearEquipButton : PlayingFieldUiBehaviour
{
    public const string EquipButton = "sys_gear_equip_button";

    private bool _awaiting;

    public override bool Verify() =>
        base.Verify() && ForgeGearWearing.OnCommonTap && UiParameterContainer.ForgeLordGear is { IsHave: true, Record.Equipped: false } gear && !ForgeGearWearing.IsCompleteGear(gear);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        Listener.LordListening = true;
        AddButtonClickHandler(EquipButton, Equip);
        OnRequestSucceeded += packet =>
        {
            _awaiting = false;
            ForgeGearWearing.ShowStatChange(packet);
        };
        OnRequestFailed += _ => _awaiting = false;
        OnDraw += () => SetButtonEnable(EquipButton, !_awaiting);
    }

    private void Equip()
    {
        if (UiParameterContainer.ForgeLordGear is not { Data: { } data } gear || _awaiting)
        {
            return;
        }

        // Without a user or an active lord the level counts as 0. Level 9 against a requirement of
        // 10 brings the notice and sends nothing; level 10 passes.
        if ((My.User?.LordCenter.Active?.LevelupCenter.Level ?? 0) < data.RequiredLevel)
        {
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ForgeGearWearing.LevelNotice), data.RequiredLevel));
            return;
        }

        if (!gear.Record.Equipped)
        {
            // The flag takes Send's own result, so a false result leaves the button usable.
            _awaiting = Send(new LordGearEquip { InstanceId = gear.Record.InstanceId });
        }
    }
}

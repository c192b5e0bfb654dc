using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Speeds the running craft up with speed-up items; a failure leaves it running as it was. A record id the client
/// holds no forge of sends nothing. The item's use is told once the server accepts it.
/// </summary>
/// <remarks>Arguments: the forge record's id, the item stack, how many to use.</remarks>
public sealed class LordGearForgeAccelerate : LordGearForgeCommand
{
    public const string UsedKey = "$str_ui_msg_toast_item_single_use";

    private Blacksmith? _blacksmith;

    public long BlacksmithInstanceId => Arguments is [long id, ..] ? id : 0;

    public Stackable? Stackable => Arguments is [_, Stackable stackable, ..] ? stackable : null;

    public int UseQuantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    public override Blacksmith? Blacksmith => _blacksmith ??= GameManager.Required.Managers.BlacksmithManager.FindByInstanceId(BlacksmithInstanceId);

    protected override Packet Request(Blacksmith blacksmith) => new Packets.LordGearForgeAccelerate
    {
        StackableInstanceId = Stackable?.Record.InstanceId ?? 0,
        UseQuantity = UseQuantity,
    };

    protected override void Succeeded(Blacksmith blacksmith)
    {
        if (Stackable is { } item)
        {
            ClientWindows.Current.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(UsedKey), item.Title));
        }

        GameStateHelper.ChangeBlacksmithTime(blacksmith);
    }

    protected override void Failed(Blacksmith blacksmith) => GameStateHelper.DoBlacksmith(blacksmith);
}

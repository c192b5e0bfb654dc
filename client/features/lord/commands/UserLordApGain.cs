using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>Restores the lord's action points with items.</summary>
public sealed class UserLordApGain : LordItemGain
{
    protected override string NoticeKey => "$str_ui_msg_toast_ap_plural_use";

    protected override Packet Request(StackableUsingData[] uses) => new LordApGain { StackableUsingDatas = uses };
}

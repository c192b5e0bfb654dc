/*
 * Supplies the notice key and the request packet, while the inherited start counts the total,
 * sends and announces it.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>Feeds the lord experience items.</summary>
public sealed class UserLordExpGain : LordItemGain
{
    protected override string NoticeKey => "$str_ui_msg_toast_lordexpitem_plural_use";

    protected override Packet Request(StackableUsingData[] uses) => new LordExpGain { StackableUsingDatas = uses };
}

/*
 * Renames the player for one name-change item, checking the name before the item and taking the
 * item only when both pass, so a refused name costs nothing.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A rename paid with one of the player's name-change items.</summary>
internal sealed class UserNickNameChangeAnswer : Answer<UserNickNameChange>
{
    protected override Packet Reply(UserNickNameChange request, AnswerContext context)
    {
        if (NickNameChange.Check(context, request.UserNickName, out var name) is { } refused)
        {
            return refused;
        }
        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.ChangeNickName, out var item, out _) is { } refusal)
        {
            return refusal;
        }
        var used = ItemUse.AddItem(context, item.Key, -1);
        // The name is the normalized one that Check gave out, not the request's raw text.
        return NickNameChange.Rename(context, name, new MyGameDataReply { StackableDataRecords = [used.Record] });
    }
}

/*
 * Checks that the title is in the table, adds it to the player's lord state, and then reports the
 * gain to TitleHandovers under the player's nickname.
 */
using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.StandInServer.Answers;

/// <summary>Gives the player a copy of a title of the table.</summary>
internal sealed class CheatUserTitleGetAnswer : CheatAnswer<CheatUserTitleGet>
{
    protected override Packet Carry(CheatUserTitleGet request, AnswerContext context)
    {
        if (SampleTables.Title(request.DataKey) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        // A newly drawn instance id marks this copy, so copies of one title can be told apart.
        var title = context.Player.LordState.AddTitle(request.DataKey, context.World.NextInstanceId());
        context.Changed(title, title.InstanceId);
        TitleHandovers.Obtained(context, context.Player.User().NickName, request.DataKey);
        return context.ChangedRecords();
    }
}

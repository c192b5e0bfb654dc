/*
 * Looks up each distinct requested id among the map's people and gathers the hits into two
 * separate lists. The lists can differ in length, because a user without a power record is still
 * returned, so entries must not be paired by position.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The users and power records of the players asked for; ids the kingdom does not know are left out.</summary>
internal sealed class PowerDataAnswer : Answer<PowerData>
{
    public const int MaxIds = 50;

    protected override Packet Reply(PowerData request, AnswerContext context)
    {
        var ids = request.UserInstanceIds ?? [];
        // The count includes duplicates: 51 copies of one id are refused, while 50 copies pass and
        // yield at most one user.
        if (ids.Length > MaxIds)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var people = context.World.Map.People;
        var users = new List<UserDataRecord>();
        var powers = new List<PowerDataRecord>();
        foreach (var id in ids.Distinct())
        {
            if (people.FindUser(id) is { } user)
            {
                users.Add(user);
                if (people.FindPower(id) is { } power)
                {
                    powers.Add(power);
                }
            }
        }

        return new MyGameDataReply { UserDataRecords = [.. users], PowerDataRecords = [.. powers] };
    }
}

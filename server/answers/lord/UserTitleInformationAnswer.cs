/*
 * Builds a title's history on request from the kingdom's users, not from the recorded title
 * holders. The requested key shapes only the record's id and key, so different titles list the
 * same users.
 */
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Who obtained a title lately: the stand-in names the kingdom's first players that belong to an alliance, the same
/// every run, up to <see cref="Shown"/> of them.
/// </summary>
internal sealed class UserTitleInformationAnswer : Answer<UserTitleInformation>
{
    public const int Shown = 2;

    private const long FirstHistoryInstanceId = 52_000_000;

    protected override Packet Reply(UserTitleInformation request, AnswerContext context)
    {
        if (request.UserTitleDataKey <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        // Sorting by instance id before Take makes the choice independent of the order of Users;
        // with too few matches the list is shorter, or empty.
        var contents = context.World.Map.People.Users.Where(user => !string.IsNullOrEmpty(user.AllianceCode)).OrderBy(user => user.InstanceId).Take(Shown)
            .Select(user => new UserTitleObtainUserOverview
            {
                AllianceCode = user.AllianceCode,
                Hex = user.IndicatedHex,
                NickName = user.NickName,
                ProfileImagePath = ProfilePictures.ThumbnailPath(user.ProfileImageIndex),
                UserId = user.InstanceId,
            }).ToArray();
        // The id follows from the title key, so asking again gives the same id: key 1,234 gives
        // 52,001,234. The remainder keeps ids from 52,000,000 to 52,999,999.
        var history = new UserTitleObtainHistoryDataRecord
        {
            Contents = contents,
            InstanceId = FirstHistoryInstanceId + (request.UserTitleDataKey % 1_000_000),
            KingdomInstanceId = context.Player.CurrentKingdom.InstanceId,
            UserTitleDataKey = request.UserTitleDataKey,
        };
        return new MyGameDataReply { UserTitleObtainHistoryDataRecords = [history] };
    }
}

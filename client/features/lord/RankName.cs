using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>A ranking row's target as the rankings write it: the first three positions in their own colours, behind the alliance tag.</summary>
public sealed class RankName(Rank owner)
{
    public Rank Owner => owner;

    public string ColorfulName
    {
        get
        {
            var colour = owner.Record.Rank switch
            {
                1 => "rank_1_name",
                2 => "rank_2_name",
                3 => "rank_3_name",
                _ => null,
            };
            if (owner.Record.OrderBy is OrderByType.AllianceKillCount or OrderByType.AlliancePower)
            {
                if (owner.AllianceCenter.Active is not { } alliance)
                {
                    return string.Empty;
                }

                return colour is null
                    ? alliance.Name.NameWithColorfulTag
                    : alliance.Name.ColorfulTag + " " + ColorTable.GetColorfulString(colour, UiRichText.Escape(alliance.Name.Name));
            }

            if (owner.UserCenter.Active is not { } user)
            {
                return string.Empty;
            }

            var nickName = UiRichText.Escape(user.Record.NickName);
            nickName = colour is null ? nickName : ColorTable.GetColorfulString(colour, nickName);
            return Tag(user) is { } tag ? tag + " " + nickName : nickName;
        }
    }

    // A player of another kingdom is ranked without the client holding the alliance: the code on the player's record
    // still names it.
    private static string? Tag(User user) =>
        user.AllianceCenter.Active is { } alliance ? alliance.Name.ColorfulTag
        : string.IsNullOrEmpty(user.Record.AllianceCode) ? null
        : "[" + ColorTable.GetColorfulString("alliance_code", UiRichText.Escape(user.Record.AllianceCode)) + "]";
}

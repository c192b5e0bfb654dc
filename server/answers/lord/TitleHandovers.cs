using Varnis.Data;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The kingdom's titles changing hands by themselves every <c>TitleChangeEvery</c>: the titles of the table in turn pass
/// to the kingdom's other lords in turn, and the kingdom hears who took which title, first taken or taken from its
/// holder. A player who is given a title is heard of as well.
/// </summary>
internal static class TitleHandovers
{
    public const string ObtainKey = "$str_kingdom_announcement_title_obtain";
    public const string StealKey = "$str_kingdom_announcement_title_steal";

    /// <summary>How long an announcement of a title stays current.</summary>
    public static readonly TimeSpan Lasting = TimeSpan.FromMinutes(10);

    public static void SettleDue(AnswerContext context)
    {
        var world = context.World;
        if (world.TitleChangeEvery is not { } every || every <= TimeSpan.Zero)
        {
            return;
        }

        world.NextTitleChange ??= context.UtcNow + every;
        if (context.UtcNow < world.NextTitleChange)
        {
            return;
        }

        world.NextTitleChange = context.UtcNow + every;
        HandOver(context);
    }

    /// <summary>Tells the kingdom that <paramref name="nickName"/> has obtained the title of <paramref name="titleKey"/>.</summary>
    public static void Obtained(AnswerContext context, string? nickName, long titleKey)
    {
        if (SampleTables.Title(titleKey) is { } title)
        {
            Announce(context, KingdomAnnouncementType.UserTitleObtain, ObtainKey, nickName, title);
        }
    }

    private static void HandOver(AnswerContext context)
    {
        var world = context.World;
        var titles = SampleTables.Titles();
        var players = world.Players.Select(static player => player.UserId).ToHashSet();
        var lords = world.Map.People.Users.Where(user => !players.Contains(user.InstanceId) && !string.IsNullOrEmpty(user.NickName)).OrderBy(static user => user.InstanceId).ToList();
        if (titles.Count == 0 || lords.Count == 0)
        {
            return;
        }

        var turn = world.TitleChanges++;
        var title = titles[turn % titles.Count];
        var held = world.TitleHolders.TryGetValue(title.Key, out var holder);
        var taker = lords[turn % lords.Count];
        if (held && taker.InstanceId == holder)
        {
            taker = lords[(turn + 1) % lords.Count];
        }

        if (held && taker.InstanceId == holder)
        {
            return;
        }

        world.TitleHolders[title.Key] = taker.InstanceId;
        Announce(context, held ? KingdomAnnouncementType.UserTitleSteal : KingdomAnnouncementType.UserTitleObtain, held ? StealKey : ObtainKey, taker.NickName, title);
    }

    private static void Announce(AnswerContext context, KingdomAnnouncementType type, string key, string? nickName, UserTitleData title) =>
        KingdomBroadcasts.Announce(context, type, new StringParameter(key, nickName ?? string.Empty, title.Title ?? string.Empty), Lasting);
}

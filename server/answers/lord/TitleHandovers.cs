using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The kingdom's titles changing hands by themselves every <c>TitleChangeEvery</c>: the titles of the table in turn pass
/// to the kingdom's other lords in turn, the nearest the sample castle first, and the kingdom hears who took which
/// title, first taken or taken from its holder; the holder's castle, and its marches on the map, bear the title. A
/// player who is given a title, or takes one by beating its holder's castle, is heard of as well.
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

    /// <summary>
    /// The player whose march beat a castle takes the title that castle's lord holds: the player is given the title as
    /// the battle's reward, its castle bears it in place of the beaten one, and the kingdom hears it was taken. Nothing
    /// for another player's march or a lord without a title.
    /// </summary>
    public static void TakenInBattle(AnswerContext context, long takerUserInstanceId, CastleSite beaten, DateTime at)
    {
        var world = context.World;
        var key = TitleOf(world, beaten.OwnerUserInstanceId);
        if (takerUserInstanceId != context.Player.UserId || key == 0 || SampleTables.Title(key) is not { } title)
        {
            return;
        }

        world.TitleHolders[key] = takerUserInstanceId;
        beaten.Record.UserTitleDataKey = 0;
        if (world.Map.Sites.OfType<CastleSite>().FirstOrDefault(site => site.OwnerUserInstanceId == takerUserInstanceId) is { } won)
        {
            won.Record.UserTitleDataKey = key;
        }

        var owned = context.Player.LordState.AddTitle(key, world.NextInstanceId());
        context.Changed(owned, owned.InstanceId);
        var reward = new Shared.DataRecords.RewardDataRecord
        {
            CreateTime = at,
            InstanceId = world.NextInstanceId(),
            Reason = RewardReasonType.PvpBattle,
            CauseInstanceId = beaten.InstanceId,
            Results = [new Shared.DataRecords.RewardResult { Type = RewardResultType.UserTitle, DataKey = key, Quantity = 1 }],
            UserInstanceId = takerUserInstanceId,
        };
        context.Changed(reward, reward.InstanceId);
        Announce(context, KingdomAnnouncementType.UserTitleSteal, StealKey, context.Player.User().NickName, title);
    }

    private static void HandOver(AnswerContext context)
    {
        var world = context.World;
        var titles = SampleTables.Titles();
        var players = world.Players.Select(static player => player.UserId).ToHashSet();
        var home = world.Player.CastleTile;
        var castles = world.Map.Sites.OfType<CastleSite>().ToDictionary(static site => site.OwnerUserInstanceId);
        var lords = world.Map.People.Users.Where(user => !players.Contains(user.InstanceId) && !string.IsNullOrEmpty(user.NickName))
            .OrderBy(user => castles.TryGetValue(user.InstanceId, out var castle) ? Hex.GetLineDistance(castle.Hex, home) : float.MaxValue)
            .ThenBy(static user => user.InstanceId)
            .ToList();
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
        if (held && castles.TryGetValue(holder, out var lost))
        {
            lost.Record.UserTitleDataKey = 0;
        }

        if (castles.TryGetValue(taker.InstanceId, out var won))
        {
            won.Record.UserTitleDataKey = title.Key;
        }

        Announce(context, held ? KingdomAnnouncementType.UserTitleSteal : KingdomAnnouncementType.UserTitleObtain, held ? StealKey : ObtainKey, taker.NickName, title);
    }

    /// <summary>The title a lord of the kingdom holds; 0 for none.</summary>
    public static long TitleOf(WorldStore world, long userInstanceId)
    {
        foreach (var (title, holder) in world.TitleHolders)
        {
            if (holder == userInstanceId)
            {
                return title;
            }
        }

        return 0;
    }

    private static void Announce(AnswerContext context, KingdomAnnouncementType type, string key, string? nickName, UserTitleData title) =>
        KingdomBroadcasts.Announce(context, type, new StringParameter(key, nickName ?? string.Empty, title.Title ?? string.Empty), Lasting);
}

/*
 * Builds announcement and megaphone records and notes one as changed for each player in the world.
 * SendDue works as a timer driven by its callers: it compares the context's time with
 * World.NextAnnouncement and, when due, runs Announce and then Shout with the scripted texts.
 */
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Kingdom-wide lines: the scripted system announcement and megaphone line sent every <c>AnnouncementEvery</c>, and
/// players' own megaphone lines. Each goes into the change log of every player of the kingdom.
/// </summary>
internal static class KingdomBroadcasts
{
    public const string ScriptedAnnouncementKey = "$str_kingdom_announcement_sample";
    public const string ScriptedMegaphoneLine = "The market opens at the top of the hour. Come and trade!";
    public const string ScriptedSender = "Herald";

    public static void SendDue(AnswerContext context)
    {
        var world = context.World;
        // No interval turns the scripted lines off, and so does zero or less, which would
        // otherwise make them due at every call.
        if (world.AnnouncementEvery is not { } every || every <= TimeSpan.Zero)
        {
            return;
        }

        // The first call makes the lines due at once.
        world.NextAnnouncement ??= context.UtcNow;
        if (context.UtcNow < world.NextAnnouncement)
        {
            return;
        }

        // Counted from now, not from the missed time, so a gap brings no backlog: with 10 minutes,
        // due at 12:00 and called at 12:35, the next is 12:45.
        world.NextAnnouncement = context.UtcNow + every;
        // Lasting one interval, the announcement expires as the next falls due.
        Announce(context, KingdomAnnouncementType.System, new StringParameter(ScriptedAnnouncementKey), every);
        Shout(context, ScriptedSender, ScriptedMegaphoneLine);
    }

    public static void Announce(AnswerContext context, KingdomAnnouncementType type, StringParameter content, TimeSpan lasting)
    {
        // Taken once before the loop, so all players' copies share one id.
        var id = context.World.NextInstanceId();
        foreach (var player in context.World.Players)
        {
            context.Changed(player, new KingdomAnnouncementDataRecord
            {
                InstanceId = id,
                KingdomInstanceId = player.CurrentKingdom.InstanceId,
                Type = type,
                Content = content,
                StartTime = context.UtcNow,
                ExpireTime = context.UtcNow + lasting,
            }, id);
        }
    }

    public static void Shout(AnswerContext context, string sender, string message)
    {
        var id = context.World.NextInstanceId();
        foreach (var player in context.World.Players)
        {
            context.Changed(player, new KingdomMegaphoneDataRecord
            {
                InstanceId = id,
                KingdomInstanceId = player.CurrentKingdom.InstanceId,
                Sender = sender,
                Message = message,
                CreaetTime = context.UtcNow,
            }, id);
        }
    }
}

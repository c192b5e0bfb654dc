using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The camp a march of the sample player pitches on the tile it holds: an outpost on the map, in the viewport and the
/// updates, for as long as the march stays; it is struck when the march leaves the tile, however it leaves. Another
/// player's camp outside the sample player's alliance may be fought for, and is struck when its holder loses.
/// </summary>
internal static class Camps
{
    public static void Pitch(AnswerContext context, SampleMarch march, DateTime at)
    {
        var id = context.World.NextInstanceId();
        var camp = new OutpostDataRecord
        {
            CreateTime = at,
            HeroSquadInstanceId = march.InstanceId,
            Hex = march.Target,
            InstanceId = id,
            UserInstanceId = context.Player.UserId,
        };
        context.World.Map.Add(new RecordSite<OutpostDataRecord>(MapFamilies.Outpost, id, camp, march.Target, context.Player.UserId));
        context.Changed(Copy(camp, deleted: false), id);
    }

    public static void Strike(AnswerContext context, SampleMarch march)
    {
        if (march.Purpose != SchedulePlayPurposeType.Occupation
            || MapTargets.Outpost(context, march.Target) is not { } site || site.Record.HeroSquadInstanceId != march.InstanceId)
        {
            return;
        }
        Strike(context, site);
    }

    public static void Strike(AnswerContext context, RecordSite<OutpostDataRecord> site)
    {
        context.World.Map.Remove(site);
        context.Changed(Copy(site.Record, deleted: true), site.InstanceId);
    }

    /// <summary>Why the sample player may not fight for the camp, or none: it is the player's own, or an alliance member's.</summary>
    public static string? Untakeable(AnswerContext context, RecordSite<OutpostDataRecord> site) => OwnSide.Refusal(context, site.OwnerUserInstanceId);

    // The map keeps its own record; what leaves for the client is a copy, so that a later change never alters a reply on its way.
    private static OutpostDataRecord Copy(OutpostDataRecord camp, bool deleted) => new()
    {
        CreateTime = camp.CreateTime,
        Deleted = deleted,
        HeroSquadInstanceId = camp.HeroSquadInstanceId,
        Hex = camp.Hex,
        InstanceId = camp.InstanceId,
        UserInstanceId = camp.UserInstanceId,
    };
}

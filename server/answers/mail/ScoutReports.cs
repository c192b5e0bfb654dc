using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The report a scout of the sample player leaves when it reaches its target: a war mail naming what it found (the
/// castle, camp or resource site and its owner), or why it found nothing: the castle has raised a shield or an
/// anti-scout veil since, or the object scouted is gone from its tile.
/// </summary>
internal static class ScoutReports
{
    public static void Write(AnswerContext context, SampleMarch scout, DateTime at)
    {
        var target = MapTargets.On(context, scout.Target).FirstOrDefault(site => site.InstanceId == scout.TargetInstanceId);
        var type = target switch
        {
            CastleSite castle when castle.Record.ShieldExpireTime > at => MailType.ScoutSendFail_CastleShield,
            CastleSite castle when castle.Record.ReconnaissanceAvoidExpireTime > at => MailType.ScoutSendFail_ScoutPrevent,
            CastleSite => MailType.ScoutSend_Castle,
            RecordSite<OutpostDataRecord> => MailType.ScoutSend_Camp,
            RecordSite<TreasureDataRecord> => MailType.ScoutSend_Treasure,
            _ => MailType.ScoutSendFail_OtherObject,
        };
        var content = new MailContent();
        if (type is MailType.ScoutSend_Castle or MailType.ScoutSend_Camp or MailType.ScoutSend_Treasure)
        {
            content.SingleProfile = new MailScoutSingleProfile { Target = Profile(context, target!) };
        }

        var mail = context.World.Mail.Add(context.World.NextInstanceId(), type, at, content);
        context.Changed(mail, mail.InstanceId);
        var information = context.World.Mail.Information();
        context.Changed(information, SamplePlayer.UserInstanceId);
    }

    private static MailSingleProfile Profile(AnswerContext context, MapSite target)
    {
        var owner = context.World.Map.People.FindUser(OwnerOf(context, target));
        return new MailSingleProfile
        {
            MailUserProfile = new MailUserProfile
            {
                AllianceCode = owner?.AllianceCode,
                Hex = target.Hex,
                Level = owner is null ? 0 : MapTargets.CastleLevelOf(context, owner.InstanceId),
                NickName = owner?.NickName,
            },
            Side = SideType.DefenseTeam,
        };
    }

    // A resource site belongs to nobody: what is scouted there is the march gathering at it.
    private static long OwnerOf(AnswerContext context, MapSite target)
    {
        if (target is not RecordSite<TreasureDataRecord> site)
        {
            return target.OwnerUserInstanceId;
        }
        var world = context.World;
        var gatherer = site.Record.OwnerHeroSquadInstanceId;
        return world.Others.Marches.Find(gatherer)?.OwnerUserInstanceId ?? world.Raids.Find(gatherer)?.OwnerUserInstanceId ?? 0;
    }
}

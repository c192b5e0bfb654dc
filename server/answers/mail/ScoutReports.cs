using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The reports scouts leave. A scout of the sample player reaching its target leaves a war mail naming what it found,
/// as the world holds it: a castle's owner, garrison, stores, buildings, traps and reinforcements; a camp's owner and the troops
/// of the march holding it; a resource site's load left and the march gathering there. Or it says why it found
/// nothing: the castle has raised a shield or an anti-scout veil since, or the object scouted is gone from its tile.
/// Another player's scout reaching the sample castle leaves the sample player the mail that it was scouted, naming
/// the scout's lord, or that its shield or veil kept the scout out.
/// </summary>
internal static class ScoutReports
{
    public const string ReportTitle = "$str_mail_main_title_scout_report";
    public const string SuccessTitle = "$str_mail_list_title_scout_success";
    public const string ResourcesHead = "$str_mail_scout_label_resources";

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
        var content = new MailContent { Overview = new MailOverview { Category = MailCategoryType.War, SendTime = at } };
        if (type is MailType.ScoutSend_Castle or MailType.ScoutSend_Camp or MailType.ScoutSend_Treasure)
        {
            var profile = Profile(context, target!);
            content.Overview.Title = SuccessTitle;
            content.ResultOverview = new MailResultOverview { Title = ReportTitle, Hex = target!.Hex };
            content.SingleProfile = new MailScoutSingleProfile { Target = profile };
            Findings(context, target, profile.MailUserProfile!, ref content);
        }

        Send(context, type, at, content);
    }

    /// <summary>Another player's scout has reached the sample castle: the sample player hears of it.</summary>
    public static void WriteScouted(AnswerContext context, SampleMarch scout, DateTime at)
    {
        var castle = context.Player.Castle();
        var type = castle.ShieldExpireTime > at ? MailType.ScoutTake_UseCastleShield
            : castle.ReconnaissanceAvoidExpireTime > at ? MailType.ScoutTake_UseScoutPrevent
            : MailType.ScoutTake_Castle;
        var scouter = context.World.Map.People.FindUser(scout.OwnerUserInstanceId);
        var content = new MailContent
        {
            Overview = new MailOverview { Category = MailCategoryType.War, SendTime = at },
            ResultOverview = new MailResultOverview { Title = ReportTitle, Hex = scout.Home },
            SingleProfile = new MailScoutSingleProfile
            {
                Target = new MailSingleProfile
                {
                    MailUserProfile = new MailUserProfile
                    {
                        AllianceCode = scouter?.AllianceCode,
                        Hex = scout.Home,
                        Level = MapTargets.CastleLevelOf(context, scout.OwnerUserInstanceId),
                        NickName = scouter?.NickName,
                    },
                    Side = SideType.OffenseTeam,
                },
            },
        };
        Send(context, type, at, content);
    }

    private static void Send(AnswerContext context, MailType type, DateTime at, MailContent content)
    {
        var mail = context.World.Mail.Add(context.World.NextInstanceId(), type, at, content);
        context.Changed(mail, mail.InstanceId);
        var information = context.World.Mail.Information();
        context.Changed(information, SamplePlayer.UserInstanceId);
    }

    /// <summary>What the scout saw at the target, each from the world's own state.</summary>
    private static void Findings(AnswerContext context, MapSite target, MailUserProfile owner, ref MailContent content)
    {
        switch (target)
        {
            case CastleSite castle:
                var (food, wood, stone, iron) = OtherCastles.Stores(castle);
                content.Resources = Resources(food, wood, stone, iron);
                content.ScoutTroopsOverview = Troops(owner, OtherCastles.Garrison(castle));
                content.ScoutTrapsOverview = new MailScoutTrapsOverview { TrapCount = 0, Traps = [], ScoutInformationFill = true };
                content.ScoutReinforcementTroopsOverview = new MailScoutReinforcementTroopsOverview { TargetAssistants = [] };
                content.ScoutOptionCompare = new MailScoutOptionCompare { Target = new MailScoutOption { BuildingOptions = OtherCastles.BuildingOptions(castle) } };
                break;
            case RecordSite<OutpostDataRecord> camp:
                content.ScoutTroopsOverview = Troops(owner, Holder(context, camp.Record.HeroSquadInstanceId)?.Troops ?? []);
                break;
            case RecordSite<TreasureDataRecord> site:
                var left = site.Record.Quantity;
                var kind = SampleTables.Treasure(site.Record.DataKey) is { } row ? PointHelper.GetResourceType(row.PointDataKey) : ResourceType.None;
                content.Resources = Resources(
                    kind == ResourceType.Food ? left : 0, kind == ResourceType.Wood ? left : 0, kind == ResourceType.Stone ? left : 0, kind == ResourceType.Iron ? left : 0);
                content.ScoutTroopsOverview = Troops(owner, Holder(context, site.Record.OwnerHeroSquadInstanceId)?.Troops ?? []);
                break;
        }
    }

    private static MailResources Resources(long food, long wood, long stone, long iron) => new()
    {
        HeadString = ResourcesHead,
        FoodQuantity = food,
        WoodQuantity = wood,
        StoneQuantity = stone,
        IronQuantity = iron,
        ScoutInformationFill = true,
    };

    private static MailScoutTroopsOverview Troops(MailUserProfile owner, IEnumerable<DivisionTroop> troops) => new()
    {
        ScoutInformationFill = true,
        Target = new MailScoutTroopsContext
        {
            UserProfile = owner,
            Troops = [.. troops.Where(static t => t.Count > 0).Select(static t => new MailTroopContext { DataKey = t.DataKey, Count = t.Count })],
        },
    };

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
    private static long OwnerOf(AnswerContext context, MapSite target) =>
        target is RecordSite<TreasureDataRecord> site ? Holder(context, site.Record.OwnerHeroSquadInstanceId)?.OwnerUserInstanceId ?? 0 : target.OwnerUserInstanceId;

    /// <summary>The march of another player with that id, wherever the world runs it.</summary>
    private static SampleMarch? Holder(AnswerContext context, long marchInstanceId)
    {
        var world = context.World;
        return world.Others.Marches.Find(marchInstanceId) ?? world.Raids.Find(marchInstanceId) ?? world.CampHolders.Find(marchInstanceId);
    }
}

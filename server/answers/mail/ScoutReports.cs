using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The reports scouts leave. A scout of the sample player reaching its target leaves a war mail naming what it found,
/// as the world holds it: a castle's owner, garrison, stores, buildings, traps and reinforcements; a camp's owner and the troops
/// of the march holding it; a resource site's load left and the march gathering there. Or it says why it found
/// nothing: the castle has raised a shield or an anti-scout veil since, or the object scouted is gone from its tile.
/// The scouted player hears of it in its own mailbox: that it was scouted, naming the scout's lord, or that its shield
/// or veil kept the scout out. Only the sample player's mails go out to its clients.
/// </summary>
internal static class ScoutReports
{
    public const string ReportTitle = "$str_mail_main_title_scout_report";
    public const string SuccessTitle = "$str_mail_list_title_scout_success";
    public const string ResourcesHead = "$str_mail_scout_label_resources";

    public static void Write(AnswerContext context, SampleMarch scout, DateTime at)
    {
        var target = MapTargets.On(context, scout.Target).FirstOrDefault(site => site.InstanceId == scout.TargetInstanceId);
        var castleRecord = target switch
        {
            CastleSite castle => castle.Record,
            SampleCastleSite seeded => context.World.SeededPlayer(seeded.OwnerUserInstanceId)?.Castle(),
            _ => null,
        };
        var type = target switch
        {
            _ when castleRecord?.ShieldExpireTime > at => MailType.ScoutSendFail_CastleShield,
            _ when castleRecord?.ReconnaissanceAvoidExpireTime > at => MailType.ScoutSendFail_ScoutPrevent,
            _ when castleRecord is not null => MailType.ScoutSend_Castle,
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

        MailDelivery.Send(context, context.Player.UserId, type, at, content);
        if (Taken(type) is { } taken && OwnerOf(context, target!) is var scouted and not 0 && scouted != context.Player.UserId)
        {
            MailDelivery.Send(context, scouted, taken, at, ScoutedContent(context, scout, at));
        }
    }

    /// <summary>Another player's scout has reached the sample castle: the sample player hears of it.</summary>
    public static void WriteScouted(AnswerContext context, SampleMarch scout, DateTime at)
    {
        var castle = context.Player.Castle();
        var type = castle.ShieldExpireTime > at ? MailType.ScoutTake_UseCastleShield
            : castle.ReconnaissanceAvoidExpireTime > at ? MailType.ScoutTake_UseScoutPrevent
            : MailType.ScoutTake_Castle;
        MailDelivery.Send(context, context.Player.UserId, type, at, ScoutedContent(context, scout, at));
        MailDelivery.Send(context, scout.OwnerUserInstanceId, Sent(type), at, SentContent(context, type, at));
    }

    private static MailType Sent(MailType taken) => taken switch
    {
        MailType.ScoutTake_UseCastleShield => MailType.ScoutSendFail_CastleShield,
        MailType.ScoutTake_UseScoutPrevent => MailType.ScoutSendFail_ScoutPrevent,
        _ => MailType.ScoutSend_Castle,
    };

    /// <summary>The other scout's own report on the sample castle: whose it is, or only that it was kept out.</summary>
    private static MailContent SentContent(AnswerContext context, MailType taken, DateTime at)
    {
        var content = new MailContent { Overview = new MailOverview { Category = MailCategoryType.War, SendTime = at } };
        if (taken == MailType.ScoutTake_Castle)
        {
            var home = context.Player.CastleTile;
            content.Overview.Title = SuccessTitle;
            content.ResultOverview = new MailResultOverview { Title = ReportTitle, Hex = home };
            content.SingleProfile = new MailScoutSingleProfile
            {
                Target = Lord(context, context.Player.User(), home, SideType.DefenseTeam),
            };
        }
        return content;
    }

    // What the scouted side hears of each outcome; a scout that found nothing to scout tells nobody.
    private static MailType? Taken(MailType sent) => sent switch
    {
        MailType.ScoutSend_Castle => MailType.ScoutTake_Castle,
        MailType.ScoutSend_Camp => MailType.ScoutTake_Camp,
        MailType.ScoutSend_Treasure => MailType.ScoutTake_Treasure,
        MailType.ScoutSendFail_CastleShield => MailType.ScoutTake_UseCastleShield,
        MailType.ScoutSendFail_ScoutPrevent => MailType.ScoutTake_UseScoutPrevent,
        _ => null,
    };

    /// <summary>The scouted player's report: the scout's lord and where it came from.</summary>
    private static MailContent ScoutedContent(AnswerContext context, SampleMarch scout, DateTime at)
    {
        var mine = scout.OwnerUserInstanceId == context.Player.UserId;
        var scouter = mine ? context.Player.User() : context.World.Map.People.FindUser(scout.OwnerUserInstanceId);
        return new MailContent
        {
            Overview = new MailOverview { Category = MailCategoryType.War, SendTime = at },
            ResultOverview = new MailResultOverview { Title = ReportTitle, Hex = scout.Home },
            SingleProfile = new MailScoutSingleProfile
            {
                Target = Lord(context, scouter, scout.Home, SideType.OffenseTeam),
            },
        };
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
            case SampleCastleSite seeded when context.World.SeededPlayer(seeded.OwnerUserInstanceId) is { } player:
                content.Resources = SeededStores(player);
                content.ScoutTroopsOverview = Troops(owner, SeededGarrison(player));
                content.ScoutTrapsOverview = new MailScoutTrapsOverview { TrapCount = 0, Traps = [], ScoutInformationFill = true };
                content.ScoutReinforcementTroopsOverview = new MailScoutReinforcementTroopsOverview { TargetAssistants = [] };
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

    // A seeded player's stores and healthy troops at home are those of its own game data; its traps are not counted.
    private static MailResources SeededStores(SamplePlayer player)
    {
        long Of(ResourceType kind) => player.PointHoldings.All.Where(h => PointHelper.IsResourceKey(h.Key) && PointHelper.GetResourceType(h.Key) == kind).Sum(static h => h.Quantity);
        return Resources(Of(ResourceType.Food), Of(ResourceType.Wood), Of(ResourceType.Stone), Of(ResourceType.Iron));
    }

    private static IEnumerable<DivisionTroop> SeededGarrison(SamplePlayer player) =>
        player.Troops().Where(static t => SampleTables.Troop(t.DataKey) is { TroopType: not (TroopType.AntiPersonnelTrap or TroopType.AntiSiegeWeaponTrap) })
            .Select(static t => new DivisionTroop { DataKey = t.DataKey, Count = t.Count });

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
        if (target is SampleCastleSite && context.World.SeededPlayer(target.OwnerUserInstanceId) is { } seeded)
        {
            return Lord(context, seeded.User(), target.Hex, SideType.DefenseTeam);
        }

        var ownerId = OwnerOf(context, target);
        var owner = context.World.SeededPlayer(ownerId)?.User() ?? context.World.Map.People.FindUser(ownerId);
        return Lord(context, owner, target.Hex, SideType.DefenseTeam);
    }

    /// <summary>A report names the lord's own level, from its experience: a seeded player's, or a generated lord's record.</summary>
    private static int LordLevelOf(AnswerContext context, long userInstanceId)
    {
        var exp = context.World.SeededPlayer(userInstanceId)?.LordState.Exp ?? context.World.Map.People.FindLord(userInstanceId)?.Exp;
        return exp is { } known ? SampleLordTables.LevelAt(known) : 0;
    }

    internal static MailSingleProfile Lord(AnswerContext context, UserDataRecord? user, Hex castle, SideType side) => new()
    {
        MailUserProfile = new MailUserProfile { AllianceCode = user?.AllianceCode, Hex = castle, Level = user is null ? 0 : LordLevelOf(context, user.InstanceId), NickName = user?.NickName, ProfileImagePath = user is null ? null : ProfilePictures.ThumbnailPath(user.ProfileImageIndex) },
        Power = user is null ? 0 : PowerOf(context, user.InstanceId),
        Side = side,
    };

    // A seeded player's power is the one its own game data gives; the generated lords keep theirs in the kingdom.
    private static long PowerOf(AnswerContext context, long userInstanceId) =>
        context.World.SeededPlayer(userInstanceId) is not null
            ? context.World.SeededPlayer(userInstanceId)!.LordState.Power().TotalPower
            : context.World.Map.People.FindPower(userInstanceId)?.TotalPower ?? 0;

    // A resource site belongs to nobody: what is scouted there is the march gathering at it.
    private static long OwnerOf(AnswerContext context, MapSite target) =>
        target is RecordSite<TreasureDataRecord> site ? Holder(context, site.Record.OwnerHeroSquadInstanceId)?.OwnerUserInstanceId ?? 0 : target.OwnerUserInstanceId;

    /// <summary>The march with that id, wherever the world runs it: a seeded player's or another lord's.</summary>
    public static SampleMarch? Holder(AnswerContext context, long marchInstanceId)
    {
        var world = context.World;
        return world.Marches.Find(marchInstanceId) ?? world.Others.Marches.Find(marchInstanceId) ?? world.Raids.Find(marchInstanceId)
            ?? world.CampHolders.Find(marchInstanceId);
    }
}

/*
 * Chooses the images of a march menu and writes them by element name to the menu passed in.
 * DrawTroop works from the march's leader, purpose and guardian. DrawTargetThumb switches on the
 * purpose, finds the object on the target tile through the matching manager, and ends in Picture
 * for an image path, in Profile for a player, or in a direct SetImage for a fixed picture.
 * HeroSquadReturnMenu calls Profile itself with the player's own user. The class keeps no state,
 * so the result depends only on the march and the managers at the time of the call.
 */
using Engine.UI;
using Varnis.Client.UI.Components;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.UI;

/// <summary>The pictures of the march menus: who leads the march, and what it is going to.</summary>
public static class MarchMenuPictures
{
    public const string Face = "sys_face";
    public const string HeroSlot = "sys_base_hero_slot";
    public const string Guardian = "sys_guardian";
    public const string TargetThumbnail = "sys_target_thumbnail_img";

    public const string ScoutFace = "schedule/scout_01";
    public const string HeroFace = "hero/thumbnail/portrait_1";
    public const string EmptyField = "building/resource/emptyfield";
    public const string UnknownLord = "lord/thumbnail/lord_thumb_unknown";

    /// <summary>The leading hero in its slot, else a face by purpose; the guardian's mark while it goes along.</summary>
    public static void DrawTroop(UiBehaviour menu, HeroSquad march)
    {
        var leader = march.HeroCenter.Leader;
        // Face and slot share one spot in the layout, so exactly one of them is active: the slot
        // with a leader, the face without.
        menu.SetActive(Face, leader is null);
        menu.SetActive(HeroSlot, leader is not null);
        if (leader is not null)
        {
            menu.Find<BaseHeroSlot>(HeroSlot)?.Set(leader);
        }

        // The face is set even while hidden behind a hero's slot, so it is right as soon as the
        // leader is gone and this runs again.
        menu.SetImage(Face, march.Record.HeroSquadPurpose is P.Scout or P.SecretOperationRescueCamp ? ScoutFace : HeroFace);
        menu.SetActive(Guardian, march.GuardianCenter.Active is not null);
    }

    /// <summary>The picture of what stands on the target tile; a missing object leaves the picture as it was.</summary>
    public static void DrawTargetThumb(UiBehaviour menu, HeroSquad march)
    {
        var managers = GameManager.Required.Managers;

        var hex = march.ScheduleCenter.TargetHex;
        switch (march.Record.HeroSquadPurpose)
        {
            case P.AllianceBuildingGather or P.AllianceBuildingVisit or P.RallyAllianceBuildingBattle or P.RallyAllianceBuildingJoin or P.RampartTowerReinforcement:
                // The building comes from the march's own target, not from a lookup by tile; a
                // null anywhere in the chain reaches Picture as null and is ignored there.
                Picture(menu, march.TargetCenter.AllianceBuilding?.Data?.PortraitPath);
                break;
            case P.BossMonsterAMinionBattle:
                Picture(menu, managers.BossMonsterAMinionManager.FindByHex(hex)?.Data?.ThumbnailPath);
                break;
            case P.Harvest or P.HarvestBattle:
                Picture(menu, managers.TreasureManager.FindByHex(hex)?.PointData?.IconPath);
                break;
            case P.Occupation:
                menu.SetImage(TargetThumbnail, EmptyField);
                break;
            case P.OccupationBatte:
                // An occupation battle shows the outpost's current owner; without an outpost or an
                // owner, Profile gets null and does nothing.
                Profile(menu, managers.OutpostManager.FindByHex(hex)?.UserCenter.Active);
                break;
            case P.StrongholdBattle or P.RallyStrongholdBattle or P.RallyStrongholdJoin:
                // The rally the march leads goes before one it has joined, and the stronghold is
                // sought on the rally's target tile rather than on the march's own.
                var rally = march.RallyCenter.LeaderRally ?? march.RallyCenter.JoinerRally;
                Picture(menu, rally is null ? null : managers.StrongholdManager.FindByHex(rally.Record.TargetHex)?.Data?.StrongholdIconPath);
                break;
            case P.MonsterBattle or P.SecretOperationMonsterBattle:
                Picture(menu, managers.MonsterSquadManager.FindByHex(hex)?.VisualData.ThumbnailPath);
                break;
            // This case applies only when a site stands on the tile. The plain case for the same
            // purpose further down catches the rest, which would otherwise fall to the default and
            // show the unknown lord.
            case P.SecretOperationRescueCamp when managers.TreasureManager.FindByHex(hex) is { } site:
                menu.SetImage(TargetThumbnail, site.SecretOperationMissionCenter.IsSecretOperation ? string.Empty : site.PointData?.IconPath);
                break;
            case P.CastleBattle or P.Scout or P.RallyCastleBattle or P.RallyCastleJoin or P.ReinforcementCastle or P.Transport:
                Profile(menu, managers.CastleManager.FindByHex(hex)?.UserCenter.Active);
                break;
            case P.SecretOperationRescueCamp:
                break;
            default:
                menu.SetImage(TargetThumbnail, UnknownLord);
                break;
        }
    }

    public static void Profile(UiBehaviour menu, User? user)
    {
        if (user is not null)
        {
            // FindAll hands over every image with the thumbnail's name, so a layout with several
            // gets the same portrait in all.
            UserProfileImageLoader.Set(user, menu.FindAll<Image>(TargetThumbnail));
        }
    }

    private static void Picture(UiBehaviour menu, string? path)
    {
        // The pattern fails for null as well as for an empty path, so callers can pass a broken
        // lookup chain without checking it.
        if (path is { Length: > 0 })
        {
            menu.SetImage(TargetThumbnail, path);
        }
    }
}

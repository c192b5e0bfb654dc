using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Sends a gathering march of the local player to a resource site, free or gathered by another player's march (the
/// site's window also uses it to attack that march).
/// </summary>
/// <remarks>
/// Argument 0: the site's instance id when the window opened; 1: the id of the march gathering there then (0 when
/// free); 2: that march's alliance id then; 3: the site's tile.
/// </remarks>
public sealed class TreasureVisit : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target_collection";
    public const string GathererChangedKey = "$str_ui_toast_change_collection_user_info";
    public const string CastleLevelKey = "$str_toast_resource_is_not_accessable_due_to_castle_level";
    public const string FriendGathersKey = "$str_ui_toast_myalliance_collecting_resources";

    public long HeroSquadInstanceId => Arguments is [_, long id, ..] ? id : 0;

    public Hex Hex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => My.User;

    protected override bool CheckValid()
    {
        if (GridIndexer.Find<Treasure>(Hex) is not { } site)
        {
            return Tell(NoTargetKey);
        }

        return GathererUnchanged(site, HeroSquadInstanceId)
            && CastleLevelAllows(site.ResourceType)
            && GathererNoFriend(site)
            && MarchFree(sound: false)
            && TroopsChosen();
    }

    /// <summary>The march gathering at the site is still the one the window saw.</summary>
    public static bool GathererUnchanged(Treasure site, long heroSquadInstanceId) =>
        site.Record.OwnerHeroSquadInstanceId == heroSquadInstanceId || Tell(GathererChangedKey);

    /// <summary>Neither the player nor an ally gathers at the site.</summary>
    public static bool GathererNoFriend(Treasure site) =>
        My.GetTeamType(site.HeroSquadCenter.Active) is not (TeamType.Me or TeamType.Ally) || Tell(FriendGathersKey);

    /// <summary>Iron and stone open at a castle level; the notice names that level.</summary>
    public static bool CastleLevelAllows(ResourceType resource)
    {
        var needed = resource switch
        {
            ResourceType.Iron => TempBalanceData.IronUsableLevel,
            ResourceType.Stone => TempBalanceData.StoneUsableLevel,
            _ => 0,
        };
        if ((My.User?.CastleCenter.Active?.Record.Level ?? 0) >= needed)
        {
            return true;
        }

        var text = LocaleStringSystem.Text(CastleLevelKey).Replace("{0}", needed.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
        return Tell(text);
    }

    protected override void DoSend() => DoVisit();

    private void DoVisit()
    {
        if (Builder is not { } builder)
        {
            Cancel();
            return;
        }

        SendMarch(new SquadWorldTreasureVisit { TargetHex = Hex, TroopsArgument = builder.TroopsArgument }, Hex, SchedulePlayPurposeType.Harvest, isPvE: false);
    }
}

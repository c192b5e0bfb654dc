using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a scout of the local player to a resource site another player's march gathers at.</summary>
/// <remarks>
/// Argument 0: the site's instance id when the window opened; 1: the id of the march gathering there then; 2: that
/// march's alliance id then; 3: the food the scout costs; 4: the site's tile.
/// </remarks>
public sealed class TreasureScout : MarchCommand
{
    public long HeroSquadInstanceId => Arguments is [_, long id, ..] ? id : 0;

    public int Cost => Arguments is [_, _, _, int cost, ..] ? cost : 0;

    public Hex Hex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => My.User;

    protected override bool CheckValid()
    {
        if (GridIndexer.Find<Treasure>(Hex) is not { } site)
        {
            return Tell(TreasureVisit.NoTargetKey);
        }

        return TreasureVisit.GathererUnchanged(site, HeroSquadInstanceId)
            && TreasureVisit.GathererNoFriend(site)
            && MarchFree(sound: false)
            && TroopsChosen()
            && FoodAtHand(Cost);
    }

    protected override void DoSend()
    {
        AudioSystem.Instance?.PlaySfx(ScoutSound);
        SendMarch(new SquadWorldTreasureScout { TargetHex = Hex }, Hex, SchedulePlayPurposeType.Scout, isPvE: false);
    }
}

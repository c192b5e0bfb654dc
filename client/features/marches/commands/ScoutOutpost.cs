using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a scout of the local player to the outpost holding an occupied tile, from its scout confirmation.</summary>
/// <remarks>
/// Argument 0: the outpost; 1: the sending player; 2 and 3: the outpost's instance id and its owner's alliance id
/// when the window opened; 4: the food the scout costs; 5: the outpost's tile then.
/// </remarks>
public sealed class ScoutOutpost : MarchCommand
{
    public Outpost? Outpost => Arguments is [Outpost outpost, ..] ? outpost : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public int ScoutCost => Arguments is [_, _, _, _, int cost, ..] ? cost : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (Outpost is not { Record.Deleted: false }
            || GridIndexer.Find<Outpost>(BeforeHex) is not { } found
            || found.UserCenter.Active is not { } owner)
        {
            return Tell(ScoutNoTargetKey);
        }

        return MarchFree(sound: true)
            && (found.Record.InstanceId == BeforeTargetInstanceId || Tell(ScoutNoTargetKey))
            && OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, ScoutSameAllianceKey)
            && FoodAtHand(ScoutCost)
            && NotOwnAlliance(owner, ScoutSameAllianceKey);
    }

    protected override void DoSend()
    {
        if (Outpost is not { } outpost)
        {
            Refuse(ScoutNoTargetKey);
            return;
        }

        AudioSystem.Instance?.PlaySfx(ScoutSound);
        SendMarch(new SquadWorldTileScout { TargetHex = outpost.Record.Hex }, outpost.Record.Hex, SchedulePlayPurposeType.Scout, isPvE: false);
    }
}

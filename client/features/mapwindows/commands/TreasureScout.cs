using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Scouts the march of another player gathering at a resource site.</summary>
/// <remarks>
/// Argument 0: the site's instance id when the window opened; 1: the gathering march's id then; 2: that march's
/// alliance id then; 3: the food cost shown; 4: the site's tile.
/// </remarks>
public sealed class TreasureScout : ScoutCommand
{
    public long BeforeGathererInstanceId => Arguments is [_, long id, ..] ? id : 0;

    protected override long Cost => Arguments is [_, _, _, long cost, ..] ? cost : 0;

    protected override Hex TargetHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override bool TargetUnchanged()
    {
        if (GridIndexer.Find<Treasure>(TargetHex) is not { } site || site.Record.OwnerHeroSquadInstanceId == 0 || site.Record.OwnerHeroSquadInstanceId != BeforeGathererInstanceId)
        {
            ClientWindows.Current.ShowMessage("$str_ui_target_info_change");
            return false;
        }

        return true;
    }

    protected override Packet Request() => new SquadWorldTreasureScout { TargetHex = TargetHex };
}

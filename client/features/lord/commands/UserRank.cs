using Varnis.Shared.DataRecords;

namespace Varnis.Client.Commands;

/// <summary>Asks for one ranking list without the busy indicator; a refusal or a retry tells the player it failed.</summary>
/// <remarks>Argument 0: the <see cref="RankDataRecord.OrderByType"/>; argument 1: true for the world's list.</remarks>
public sealed class UserRank : Command
{
    protected override void OnStart()
    {
        var orderBy = Arguments is [RankDataRecord.OrderByType order, ..] ? order : default;
        var global = Arguments is [_, true, ..];
        SendAndWaitWithoutThrobber(new Packets.UserRank { Global = global, OrderBy = orderBy }, Ok, CancelWithFailMessage, CancelWithFailMessage);
    }
}

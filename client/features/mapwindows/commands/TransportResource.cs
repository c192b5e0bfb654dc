using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a cart of resources to an ally's castle; the server's records bring the cart's march.</summary>
/// <remarks>
/// Argument 0: the castle now on the remembered tile; 1: the sending player; 2 and 3: the castle's instance id and
/// its owner's alliance id when the window opened; 4: the quantities by resource; 5: the castle's tile then.
/// </remarks>
public sealed class TransportResource : Command
{
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string NothingKey = "$str_ui_toast_transport_nothing";
    public const string SuccessKey = "$str_ui_toast_transport_sent";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public IReadOnlyDictionary<ResourceType, long> Quantities => Arguments is [_, _, _, _, IReadOnlyDictionary<ResourceType, long> quantities, ..] ? quantities : new Dictionary<ResourceType, long>();

    public Hex BeforeHex => Arguments is [_, _, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override void OnStart()
    {
        if (Castle is not { } castle || castle.Record.InstanceId != BeforeTargetInstanceId || My.User is not { } me)
        {
            ClientWindows.Current.ShowMessage(NoTargetKey);
            Cancel();
            return;
        }

        var points = Quantities.Where(static entry => entry.Value > 0)
            .Select(entry => (Point: PointOf(me, entry.Key), entry.Value))
            .Where(static entry => entry.Point is not null)
            .Select(static entry => (entry.Point!.Record.InstanceId, entry.Value))
            .ToArray();
        if (points.Length == 0)
        {
            ClientWindows.Current.ShowMessage(NothingKey);
            Cancel();
            return;
        }

        var request = new SquadWorldTransport { TargetCastleInstanceId = castle.Record.InstanceId, TargetHex = castle.Record.Hex, PointInfos = points };
        if (!SendAndWait(request, Sent, CancelWithFailMessage, CancelWithFailMessage))
        {
            CancelWithFailMessage();
        }
    }

    private static Point? PointOf(User me, ResourceType resource) => resource switch
    {
        ResourceType.Food => me.PointCenter.Food,
        ResourceType.Wood => me.PointCenter.Wood,
        ResourceType.Stone => me.PointCenter.Stone,
        ResourceType.Iron => me.PointCenter.Iron,
        _ => null,
    };

    private void Sent()
    {
        ClientWindows.Current.ShowMessage(SuccessKey);
        Ok();
    }
}

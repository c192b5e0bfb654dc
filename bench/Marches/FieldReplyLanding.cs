using Engine.Threading;
using Varnis.Client;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Marches;

/// <summary>
/// A viewport reply carrying marches, landed as the field syncer's reply lands: its merge runs on the main thread in
/// the next frame stepped (handed over by the loop's queue, as the request channel hands over an arrived reply), takes
/// that frame and the one after it for the reply's steps, and the field is told synced in that next one. Publishing
/// is left to the game's own record step, which spreads it over the frames after the reply.
/// </summary>
public static class FieldReplyLanding
{
    /// <summary>Hands the reply's merge to the next frame stepped.</summary>
    public static void Post(HeroSquadDataRecord[] marches, Hex center) => MainThreadQueue.Post(() =>
    {
        var reply = new MyGameDataReply { SquadDataRecords = marches };
        if (!MyGameDataReplyApplier.Apply(reply, new ViewportGameData { Hexes = [center] }, GameManager.Required.Managers))
        {
            throw new InvalidOperationException("The map dropped the viewport reply: the kingdom scene has not been entered.");
        }

        GameManager.Required.ReplySteps.Take(2);
    });

    /// <summary>Hands the field-synced event of the reply's next frame to the next frame stepped.</summary>
    public static void PostSynced() => MainThreadQueue.Post(GameStateHelper.SyncField);
}

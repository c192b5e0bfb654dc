namespace Varnis.Client.Commands;

/// <summary>Opens one alliance present; the caller finds its reward.</summary>
/// <remarks>Argument 0: the present's instance id (64-bit).</remarks>
public sealed class AllianceBoxPresentGet : AllianceBoxCommand
{
    /// <summary>The present's id.</summary>
    public long AllianceBoxInstanceId { get; private set; }

    protected override void OnStart()
    {
        if (Arguments is not [long id, ..])
        {
            Logger.WriteWarningLine("NO PRESENT INSTANCE ID.");
            Cancel();
            return;
        }

        AllianceBoxInstanceId = id;
        Request(new Packets.AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = id }, Ok);
    }
}

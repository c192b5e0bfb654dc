namespace Varnis.Shared.DataRecords;

/// <summary>A short on-screen notice waiting to be shown, under a client-made (negative) id.</summary>
public sealed class ToastDataRecord
{
    public long InstanceId { get; set; }

    public string? StringKey { get; set; }

    public ToastMessageType ToastMessageType { get; set; }
}

namespace Varnis.Client;

/// <summary>Notes, at the publishing after its end time, that a box has expired; it never becomes unexpired.</summary>
public sealed class AllianceBoxExpirationCenter
{
    public AllianceBoxExpirationCenter(AllianceBox owner) => owner.OnRecordChanged += OnBoxChanged;

    public bool Expired { get; set; }

    private void OnBoxChanged(AllianceBox box)
    {
        if (box.RemainTime <= TimeSpan.Zero)
        {
            Expired = true;
        }
    }
}

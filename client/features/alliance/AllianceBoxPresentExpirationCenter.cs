namespace Varnis.Client;

/// <summary>Notes, at the publishing after its expiry time, that a present has expired; it never becomes unexpired.</summary>
public sealed class AllianceBoxPresentExpirationCenter
{
    public AllianceBoxPresentExpirationCenter(AllianceBoxPresent owner) => owner.OnRecordChanged += OnPresentChanged;

    public bool Expired { get; set; }

    private void OnPresentChanged(AllianceBoxPresent present)
    {
        if (present.RemainTime <= TimeSpan.Zero)
        {
            Expired = true;
        }
    }
}

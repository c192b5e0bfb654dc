namespace Varnis.Client.UI;

/// <summary>The fixed notice of troops lost whole; its template says all.</summary>
public sealed class MailBlockAnnihilation : SubUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

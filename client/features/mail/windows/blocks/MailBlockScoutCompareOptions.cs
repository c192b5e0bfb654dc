namespace Varnis.Client.UI;

/// <summary>A template-only band of the scout report; no layer places it and it draws nothing.</summary>
public sealed class MailBlockScoutCompareOptions : SubUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

namespace Varnis.Client.UI;

/// <summary>The account-link icon: the event button hears its click and opens the linking.</summary>
public sealed class EventIconAccountLinkEntry : EventButtonEntry
{
    protected override void OnButtonClick()
    {
    }
}

namespace Varnis.Client.UI;

/// <summary>The heading of the main quest section of the quest popup.</summary>
public sealed class QuestPopupMainTitle : SubUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

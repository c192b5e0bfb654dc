namespace Varnis.Client.UI;

/// <summary>The heading of the sub quest section of the quest popup.</summary>
public sealed class QuestPopupSubTitle : SubUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

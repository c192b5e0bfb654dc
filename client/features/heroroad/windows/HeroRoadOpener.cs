namespace Varnis.Client.UI;

/// <summary>The way into the hero road from the city: open once the castle reaches the level the settings name.</summary>
public static class HeroRoadOpener
{
    public const string NotYetKey = "$str_ui_heroroad_not_yet";

    public static void Open()
    {
        if (My.User?.HeroRoadStageCenter.Enable != true)
        {
            UiSystem.Required.ShowMessage(NotYetKey);
            return;
        }

        UiSystem.Required.Open<HeroRoadMain>();
    }
}

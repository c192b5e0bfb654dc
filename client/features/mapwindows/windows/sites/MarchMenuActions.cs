namespace Varnis.Client.UI;

/// <summary>What the buttons of the player's march menus do: speed up or recall by a held item, or tell that none is held.</summary>
public static class MarchMenuActions
{
    public static void Press(UiBehaviour menu, HeroSquad? march, string button)
    {
        if (march is null)
        {
            return;
        }

        switch (button)
        {
            case HeroSquadFocusMenu.AccelerateButton when MarchMenuItems.SpeedUp is { } item:
                menu.PlayCommand<HeroSquadAccelerate>(null, null, march, item);
                break;
            case HeroSquadFocusMenu.AccelerateButton:
                UiSystem.Instance?.ShowMessage(MarchMenuItems.NoSpeedUpKey);
                return;
            case HeroSquadFocusMenu.ReturnButton when MarchMenuItems.Recall is { } item:
                menu.PlayCommand<HeroSquadWithdraw>(null, null, march, item);
                break;
            case HeroSquadFocusMenu.ReturnButton:
                UiSystem.Instance?.ShowMessage(MarchMenuItems.NoRecallKey);
                return;
            default:
                UiSystem.Instance?.ShowContentNotReadyMessage();
                return;
        }

        menu.Close();
    }
}

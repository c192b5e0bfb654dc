using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The mark hovering over a rescue camp or a secret operation's monster; a tap on it selects the monster.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldHoverIcon : MapSiteTag
{
    public const string HoverButton = "sys_hover_btn";

    public const string Mark = "!";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddButtonClickHandler(HoverButton, () =>
        {
            if (Buddy is IBuddyMonsterSquad { Valid: true, Value: { Alive: true } monster })
            {
                KingdomObjectSelectionHelper.Select(monster);
            }
        });
    }

    protected override (string Level, string Name)? Describe() => Buddy switch
    {
        IBuddyTreasure { Valid: true } => (Mark, LocaleStringSystem.Text("$str_ui_rescue_camp")),
        IBuddyMonsterSquad { Valid: true } monster => (Mark, monster.Value.DisplayName),
        _ => null,
    };
}

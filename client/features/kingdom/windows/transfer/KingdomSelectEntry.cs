using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One kingdom of the transfer list: "Kingdom #N", the player's mark on his own, the move button on the others.</summary>
public sealed class KingdomSelectEntry : SubUiBehaviour
{
    public const string UserIcon = "sys_user_icon";
    public const string MoveButton = "sys_world_select_button";
    public const string NumberText = "sys_kingdom_number";
    public const string KingdomKey = "$str_common_entity_kingdom";

    public Kingdom? Kingdom { get; set; }

    protected override void OnInitialize()
    {
        // The list reacts to the move button through the row's click event.
        AddButtonClickHandler(MoveButton, static () => { });
        OnUpdate += () =>
        {
            if (Kingdom is not { } kingdom)
            {
                return;
            }

            var mine = kingdom.Record.InstanceId == My.User?.Record.KingdomInstanceId;
            SetActive(UserIcon, mine);
            SetActive(MoveButton, !mine);
            SetLabelPlainText(NumberText, string.Format(CultureInfo.CurrentCulture, "{0} #{1}", LocaleStringSystem.Text(KingdomKey), kingdom.Record.Number));
        };
    }
}

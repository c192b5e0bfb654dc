using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One card of the card book: its picture and title, the local player's copies of it against its limit, the equipped
/// line, the new mark, and the equip, take-off or not-held button. Its presses go to the book, which acts on them.
/// </summary>
public sealed class CardSlot : SubUiBehaviour
{
    public const string CardButton = "sys_card_button";
    public const string Picture = "sys_card_img";
    public const string TitleText = "sys_title_txt";
    public const string CountText = "sys_count_txt";
    public const string SelectLine = "sys_select_line";
    public const string NewMark = "sys_new_image";
    public const string EquipButton = "sys_equip_btn";
    public const string UnequipButton = "sys_unequip_btn";
    public const string DisableButton = "sys_disable_btn";

    public UserTitleData? UserTitleData { get; set; }

    /// <summary>The local player's copies of the card.</summary>
    public IEnumerable<UserTitle> Copies => UserTitleData is { } row ? (My.User?.TitleCenter.All ?? []).Where(copy => copy.Record.DataKey == row.Key) : [];

    protected override void OnInitialize()
    {
        // The book acts on the presses; the row gives them their sounds.
        AddButtonClickHandler(EquipButton, "audio/sfx/alert/equip_name", static () => { });
        AddButtonClickHandler(UnequipButton, "audio/sfx/alert/dismount_name", static () => { });
        OnActivated += () => UserTitleData is not null;
        OnUpdate += Redraw;
        OnDraw += () => SetActive(NewMark, Copies.Any(static copy => copy.IsNewMark));
    }

    private void Redraw()
    {
        if (UserTitleData is not { } row)
        {
            return;
        }

        var copies = Copies.Count();
        var isEquipped = My.User?.Record.EquipUserTitleDataKey == row.Key && copies > 0;
        SetImage(Picture, row.ImagePath);
        SetLabelLocalString(TitleText, row.Title ?? string.Empty);
        SetLabelText(CountText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", copies, row.PersonalLimit));
        SetActive(SelectLine, isEquipped);
        SetActive(EquipButton, copies > 0 && !isEquipped);
        SetActive(UnequipButton, isEquipped);
        SetActive(DisableButton, copies == 0);
    }
}

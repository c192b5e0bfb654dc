/*
 * Shows the title cards of one grade, with the player's copy count and salary total, and lets the
 * player equip a card, take it off or open it. The grade lives in _grade, which activation takes
 * from UiParameterContainer and Show takes from the grade buttons. Redraw rebuilds the list from
 * the user's titles and the title table; it runs on updates, on a grade change and after a card is
 * opened. Slot clicks arrive in CardSlot_OnClicked and become a server request or a CardInfo
 * window, while an accepted request raises the notice.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The card book: the cards of one grade with the player's copies and the equipped mark, equipping and taking off;
/// the notice of a change shows once the server has accepted it.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class CardBook : PlayingFieldUiBehaviour
{
    public const string CardList = "sys_card_list";
    public const string CardScroll = "Scroll View";
    public const string HeldText = "sys_now_num";
    public const string SalaryText = "sys_pay_num";
    public const string EmptyText = "sys_empty_txt";
    public const string EquippedKey = "$str_ui_msg_toast_card_equipped";
    public const string UnequippedKey = "$str_ui_msg_toast_card_unequipped";

    /// <summary>
    /// Drives the click handlers, the new marks and the button states, so a grade missing here gets
    /// none of them.
    /// </summary>
    private static readonly UserTitleGradeType[] Grades = [UserTitleGradeType.Antique, UserTitleGradeType.Artisan, UserTitleGradeType.Relic];

    private UserTitleGradeType _grade = UserTitleGradeType.Antique;

    public UserTitleGradeType Grade => _grade;

    /// <summary>The cards of the grade shown, in table order.</summary>
    public IReadOnlyList<CardSlot> CardSlots => [.. List.GetAllEntries<CardSlot>(CardList).Where(static slot => slot.SceneObject.ActiveSelf && !slot.IsDestroyed)];

    /// <summary>
    /// The enum member's name is part of the control name: Relic gives "sys_tier_Relic_toggle".
    /// Renaming a member would break the lookup.
    /// </summary>
    public static string GradeButton(UserTitleGradeType grade) => "sys_tier_" + grade + "_toggle";

    public static string GradeNewMark(UserTitleGradeType grade) => "sys_tier_" + grade + "_new_image";


    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.UserListening = true;
        Listener.UserTitleListening = true;
        foreach (var grade in Grades)
        {
            AddButtonClickHandler(GradeButton(grade), () => Show(grade));
        }

        OnActivated += () =>
        {
            // A caller picks the grade by setting this before opening the book; None keeps the
            // grade this window showed last.
            if (UiParameterContainer.CardBookGrade is not UserTitleGradeType.None and var grade)
            {
                _grade = grade;
            }

            return true;
        };
        OnRequestSucceeded += packet =>
        {
            // The packet carries a copy's instance id, so the title is looked up through the copy;
            // if that copy is not found, no notice appears.
            if (packet is Packets.UserTitleEquip or Packets.UserTitleUnequip && Row(packet) is { } row)
            {
                var key = packet is Packets.UserTitleEquip ? EquippedKey : UnequippedKey;
                UiSystem.Required.ShowSmallMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), LocaleStringSystem.Text(row.Title ?? string.Empty)));
            }
        };
        // Back returns to the front page when the book was opened from there.
        OnBack += SettingsNavigation.Return<CardBookSummary>;
        OnUpdate += Redraw;
    }

    /// <summary>Shows the cards of a grade.</summary>
    public void Show(UserTitleGradeType grade)
    {
        // The grade must be set before Redraw, which reads it for the rows and the button states.
        // The scroll goes back to the start because another list takes its place.
        _grade = grade;
        SetHorizontalNormalizedPosition(CardScroll, 0f);
        Redraw();
    }

    private static IEnumerable<UserTitle> Mine => My.User?.TitleCenter.All ?? [];

    private static UserTitleData? Row(Packets.Packet packet)
    {
        var id = packet switch
        {
            Packets.UserTitleEquip equip => equip.InstanceId,
            Packets.UserTitleUnequip unequip => unequip.InstanceId,
            _ => 0,
        };
        return GameManager.Required.Managers.UserTitleManager.FindByInstanceId(id)?.Data;
    }

    private void CardSlot_OnClicked(SubUiBehaviour sender, string control)
    {
        if (sender is not CardSlot { UserTitleData: { } row })
        {
            return;
        }

        switch (control)
        {
            case CardSlot.CardButton:
                OpenCard(row);
                break;
            case CardSlot.EquipButton:
                Equip(row, on: true);
                break;
            case CardSlot.UnequipButton:
                Equip(row, on: false);
                break;
        }
    }

    private void Equip(UserTitleData row, bool on)
    {
        // A slot stands for a title, but the request needs the instance id of a copy. The first
        // held copy with the title's key is taken; with none held nothing is sent.
        if (Mine.FirstOrDefault(copy => copy.Record.DataKey == row.Key) is not { } copy)
        {
            return;
        }

        if (on)
        {
            Send(new Packets.UserTitleEquip { InstanceId = copy.Record.InstanceId });
        }
        else
        {
            Send(new Packets.UserTitleUnequip { InstanceId = copy.Record.InstanceId });
        }
    }

    private void OpenCard(UserTitleData row)
    {
        // Goes over every held copy of the title, since Redraw judges the new mark copy by copy
        // and one remaining copy would keep the grade's mark lit.
        foreach (var copy in Mine.Where(copy => copy.Record.DataKey == row.Key))
        {
            My.Profile?.SetNewCard(copy.Record.InstanceId);
        }

        // CardInfo reads both values from the container, so they are set before it opens. Passing
        // the local user is what lets it offer the equip and take-off buttons.
        UiParameterContainer.UserTitleData = row;
        UiParameterContainer.User = My.User;
        UiSystem.Required.Open<CardInfo>();
        Redraw();
    }

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var mine = user.TitleCenter.All.ToList();
        var rows = DataManager.Required.DataCaches.UserTitle.Values.Where(row => row.Grade == _grade).ToList();
        SetLabelText(HeldText, mine.Count.ToString(CultureInfo.CurrentCulture));
        // Sums every copy of every grade, not just the grade shown: two copies with a salary of
        // 500 add 1,000. A copy without table data adds 0.
        SetLabelText(SalaryText, mine.Sum(copy => (long)(copy.Data?.SalaryPoint ?? 0)).ToString("N0", CultureInfo.CurrentCulture));
        SetActive(EmptyText, rows.Count == 0);
        foreach (var grade in Grades)
        {
            SetActive(GradeNewMark(grade), mine.Any(copy => copy.Data?.Grade == grade && copy.IsNewMark));
            // The button of the grade shown is disabled, which leaves the other grades to choose
            // from.
            SetButtonEnable(GradeButton(grade), grade != _grade);
        }

        // Slots are made anew on each redraw, so the list is cleared first or the cards would pile
        // up. Row and click handler are set in the callback, before the slot is opened.
        List.Clear<CardSlot>(CardList);
        foreach (var row in rows)
        {
            List.Add<CardSlot>(CardList, slot =>
            {
                slot.UserTitleData = row;
                slot.OnClicked += CardSlot_OnClicked;
            })?.Open();
        }
    }
}

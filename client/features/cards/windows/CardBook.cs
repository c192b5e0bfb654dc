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
    public const int Slots = 4;
    public const string HeldText = "sys_now_num";
    public const string SalaryText = "sys_pay_num";
    public const string EmptyText = "sys_empty_txt";
    public const string EquippedKey = "$str_ui_msg_toast_card_equipped";
    public const string UnequippedKey = "$str_ui_msg_toast_card_unequipped";

    private static readonly UserTitleGradeType[] Grades = [UserTitleGradeType.Antique, UserTitleGradeType.Artisan, UserTitleGradeType.Relic];

    private UserTitleGradeType _grade = UserTitleGradeType.Antique;
    private UserTitleData?[] _shown = new UserTitleData?[Slots];

    public UserTitleGradeType Grade => _grade;

    public static string GradeButton(UserTitleGradeType grade) => "sys_tier_" + grade + "_toggle";

    public static string GradeNewMark(UserTitleGradeType grade) => "sys_tier_" + grade + "_new_image";

    public static string SlotName(int slot) => "sys_card_" + slot;

    public static string CardButton(int slot) => SlotName(slot) + "_card_button";

    public static string PictureName(int slot) => SlotName(slot) + "_img";

    public static string TitleText(int slot) => SlotName(slot) + "_title_txt";

    public static string CountText(int slot) => SlotName(slot) + "_count_txt";

    public static string SelectLine(int slot) => SlotName(slot) + "_select_line";

    public static string NewMark(int slot) => SlotName(slot) + "_new_image";

    public static string EquipButton(int slot) => SlotName(slot) + "_equip_btn";

    public static string UnequipButton(int slot) => SlotName(slot) + "_unequip_btn";

    public static string DisableButton(int slot) => SlotName(slot) + "_disable_btn";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.UserListening = true;
        Listener.UserTitleListening = true;
        foreach (var grade in Grades)
        {
            AddButtonClickHandler(GradeButton(grade), () => Show(grade));
        }

        for (var slot = 0; slot < Slots; slot++)
        {
            var at = slot;
            AddButtonClickHandler(CardButton(at), () => OpenCard(at));
            AddButtonClickHandler(EquipButton(at), "audio/sfx/alert/equip_name", () => Equip(at, on: true));
            AddButtonClickHandler(UnequipButton(at), "audio/sfx/alert/dismount_name", () => Equip(at, on: false));
        }

        OnActivated += () =>
        {
            if (UiParameterContainer.CardBookGrade is not UserTitleGradeType.None and var grade)
            {
                _grade = grade;
            }

            return true;
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.UserTitleEquip or Packets.UserTitleUnequip && Row(packet) is { } row)
            {
                var key = packet is Packets.UserTitleEquip ? EquippedKey : UnequippedKey;
                UiSystem.Instance?.ShowSmallMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), LocaleStringSystem.Text(row.Title ?? string.Empty)));
            }
        };
        // Back returns to the front page when the book was opened from there.
        OnBack += SettingsNavigation.Return<CardBookSummary>;
        OnUpdate += Redraw;
    }

    /// <summary>Shows the cards of a grade.</summary>
    public void Show(UserTitleGradeType grade)
    {
        _grade = grade;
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
        return GameManager.Instance?.Managers.UserTitleManager.FindByInstanceId(id)?.Data;
    }

    private void Equip(int slot, bool on)
    {
        if (_shown[slot] is not { } row || Mine.FirstOrDefault(copy => copy.Record.DataKey == row.Key) is not { } copy)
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

    private void OpenCard(int slot)
    {
        if (_shown[slot] is not { } row)
        {
            return;
        }

        foreach (var copy in Mine.Where(copy => copy.Record.DataKey == row.Key))
        {
            My.Profile?.SetNewCard(copy.Record.InstanceId);
        }

        UiParameterContainer.UserTitleData = row;
        UiParameterContainer.User = My.User;
        UiSystem.Instance?.Open<CardInfo>();
        Redraw();
    }

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var mine = user.TitleCenter.All.ToList();
        var rows = (DataManager.Instance?.DataCaches.UserTitle.Values ?? Enumerable.Empty<UserTitleData>()).Where(row => row.Grade == _grade).Take(Slots).ToList();
        _shown = [.. Enumerable.Range(0, Slots).Select(i => i < rows.Count ? rows[i] : null)];
        SetLabelText(HeldText, mine.Count.ToString(CultureInfo.CurrentCulture));
        SetLabelText(SalaryText, mine.Sum(copy => (long)(copy.Data?.SalaryPoint ?? 0)).ToString("N0", CultureInfo.CurrentCulture));
        SetActive(EmptyText, rows.Count == 0);
        foreach (var grade in Grades)
        {
            SetActive(GradeNewMark(grade), mine.Any(copy => copy.Data?.Grade == grade && copy.IsNewMark));
            SetButtonEnable(GradeButton(grade), grade != _grade);
        }

        for (var slot = 0; slot < Slots; slot++)
        {
            DrawSlot(slot, _shown[slot], mine, user.Record.EquipUserTitleDataKey);
        }
    }

    private void DrawSlot(int slot, UserTitleData? row, List<UserTitle> mine, long equipped)
    {
        SetActive(SlotName(slot), row is not null);
        if (row is null)
        {
            return;
        }

        var copies = mine.Where(copy => copy.Record.DataKey == row.Key).ToList();
        var isEquipped = equipped == row.Key && copies.Count > 0;
        SetImage(PictureName(slot), row.ImagePath);
        SetLabelLocalString(TitleText(slot), row.Title ?? string.Empty);
        SetLabelText(CountText(slot), string.Format(CultureInfo.CurrentCulture, "{0}/{1}", copies.Count, row.PersonalLimit));
        SetActive(SelectLine(slot), isEquipped);
        SetActive(NewMark(slot), copies.Any(copy => copy.IsNewMark));
        SetActive(EquipButton(slot), copies.Count > 0 && !isEquipped);
        SetActive(UnequipButton(slot), isEquipped);
        SetActive(DisableButton(slot), copies.Count == 0);
    }
}

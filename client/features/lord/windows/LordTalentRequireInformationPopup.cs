using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A talent whose requisites are not met: what it is, whether all or one of its requisites are needed, and each
/// requisite not yet mastered with a way on to it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordTalentRequireInformationPopup : MainUiBehaviour
{
    public const int Slots = 3;
    public const string Icon = "sys_tallent_icon_img";
    public const string IconBack = "sys_tallent_icon_bg";
    public const string NameText = "sys_title_text";
    public const string DescText = "sys_talent_desc_txt";
    public const string RuleText = "sys_talent_infomation_txt";
    public const string LevelText = "sys_talent_level_txt";
    public const string DetailButton = "sys_detail_info_btn";

    private readonly List<LordTalent> _missing = [];
    private LordTalent? _talent;

    public static string EntryName(int slot) => "sys_talent_entry_" + slot;

    public static string MoveButton(int slot) => EntryName(slot) + "_move_btn";

    /// <summary>The requisites shown, not yet mastered, in the row's order.</summary>
    public IReadOnlyList<LordTalent> Missing => _missing;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        for (var slot = 0; slot < Slots; slot++)
        {
            var at = slot;
            AddButtonClickHandler(MoveButton(at), () => Move(at));
        }

        AddButtonClickHandler(DetailButton, () =>
        {
            UiParameterContainer.LordTalent = _talent;
            UiSystem.Instance?.Open<LordTalentDetailInformationPopup>();
        });
        OnActivated += () =>
        {
            _talent = UiParameterContainer.LordTalent;
            return _talent?.Data is not null;
        };
        OnUpdate += Redraw;
    }

    private void Move(int slot)
    {
        if (slot >= _missing.Count)
        {
            return;
        }

        var next = _missing[slot];
        Close();
        UiParameterContainer.LordTalent = next;
        if (next.Acquirable)
        {
            UiSystem.Instance?.Open<LordTalentAcquirePopup>();
        }
        else
        {
            UiSystem.Instance?.Open<LordTalentRequireInformationPopup>();
        }
    }

    private void Redraw()
    {
        if (_talent?.Data is not { } row)
        {
            return;
        }

        var icon = DataCaches?.Icon.Find(row.IconKey);
        SetImage(Icon, icon?.MainImagePath);
        SetImage(IconBack, icon?.BackgroundImagePath);
        SetLabelText(NameText, LocaleStringSystem.Text(row.Name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(row.Desc ?? string.Empty));
        SetLabelText(RuleText, LocaleStringSystem.Text(row.RequisiteType == RequisiteType.AND ? "$str_ui_requisitetalent_popup_and" : "$str_ui_requisitetalent_popup_or"));
        SetLabelText(LevelText, _talent.LevelWithMaxLevel);
        _missing.Clear();
        _missing.AddRange(_talent.RequisiteTalents.OfType<LordTalent>().Where(requisite => !requisite.MasterState).Take(Slots));
        for (var slot = 0; slot < Slots; slot++)
        {
            var name = EntryName(slot);
            SetActive(name, slot < _missing.Count);
            if (slot >= _missing.Count)
            {
                continue;
            }

            var requisite = _missing[slot];
            var requisiteIcon = requisite.Data is { } data ? DataCaches?.Icon.Find(data.IconKey) : null;
            SetImage(name + "_icon", requisiteIcon?.MainImagePath);
            SetImage(name + "_bg", requisiteIcon?.BackgroundImagePath);
            SetLabelText(name + "_name_txt", string.Format(CultureInfo.CurrentCulture, "Lv. {0} {1}", requisite.MaxLevel, LocaleStringSystem.Text(requisite.Data?.Name ?? string.Empty)));
            SetLabelText(name + "_level_txt", "(" + requisite.LevelWithMaxLevel + ")");
        }
    }
}

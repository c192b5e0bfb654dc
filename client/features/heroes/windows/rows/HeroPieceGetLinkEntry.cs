using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One place where a hero's pieces can be had: its name, what going there does, and the button that picks it.</summary>
public sealed class HeroPieceGetLinkEntry : SubUiBehaviour
{
    public const string NameText = "sys_link_name_txt";
    public const string DescriptionText = "sys_link_desc_txt";
    public const string UseButton = "sys_use_btn";

    private Action<HeroPieceGetLink>? _onSelectEvent;

    public HeroPieceGetLink HeroPieceGetLink { get; set; }

    public event Action<HeroPieceGetLink>? OnSelectEvent
    {
        add => _onSelectEvent += value;
        remove => _onSelectEvent -= value;
    }

    /// <summary>The text keys of a link's name and description; a link without a place of its own has empty texts.</summary>
    public static (string Name, string Description) Texts(HeroPieceGetLink link) => link switch
    {
        HeroPieceGetLink.Gacha => ("$str_ui_hero_piece_link_gacha", "$str_ui_hero_piece_link_gacha_desc"),
        HeroPieceGetLink.Shop => ("$str_ui_hero_piece_link_shop", "$str_ui_hero_piece_link_shop_desc"),
        HeroPieceGetLink.Vip => ("$str_ui_hero_piece_link_vip", "$str_ui_hero_piece_link_vip_desc"),
        _ => (string.Empty, string.Empty),
    };

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            var (name, description) = Texts(HeroPieceGetLink);
            ShowKey(NameText, name);
            ShowKey(DescriptionText, description);
            return true;
        };
        AddButtonClickHandler(UseButton, () => _onSelectEvent?.Invoke(HeroPieceGetLink));
    }

    protected override void DropReportListeners() => _onSelectEvent = null;

    private void ShowKey(string label, string key)
    {
        if (key.Length == 0)
        {
            SetLabelText(label, string.Empty);
        }
        else
        {
            SetLabelLocalString(label, key);
        }
    }
}

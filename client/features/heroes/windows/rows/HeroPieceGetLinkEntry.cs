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

    /// <summary>The fixed name and description of a link; a link without a place of its own has empty texts.</summary>
    public static (string Name, string Description) Texts(HeroPieceGetLink link) => link switch
    {
        HeroPieceGetLink.Gacha => ("소환석 상점", "소환석 상점으로 이동합니다."),
        HeroPieceGetLink.Shop => ("일반 상점", "일반 상점으로 이동합니다."),
        HeroPieceGetLink.Vip => ("Vip 상점", "Vip 상점으로 이동합니다."),
        _ => (string.Empty, string.Empty),
    };

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            var (name, description) = Texts(HeroPieceGetLink);
            SetLabelText(NameText, name);
            SetLabelText(DescriptionText, description);
            return true;
        };
        AddButtonClickHandler(UseButton, () => _onSelectEvent?.Invoke(HeroPieceGetLink));
    }
}

using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Tells the player that the hero's pieces do not pay for the next star and lists where its pieces can be had.
/// <see cref="Confirmed"/> is true only when its recruit button closed it, <see cref="SelectedLink"/> names the
/// place picked when one closed it.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class HeroInfoDeficientMaterialPopup : PlayingFieldUiBehaviour
{
    public const string OkButton = "sys_ok_btn";
    public const string CloseButton = "sys_close_btn";
    public const string LinkList = "sys_link_list";

    public bool Confirmed { get; private set; }

    public HeroPieceGetLink? SelectedLink { get; private set; }

    public IReadOnlyList<HeroPieceGetLinkEntry> AllLinks => List.GetAllEntries<HeroPieceGetLinkEntry>(LinkList);

    /// <summary>The places the piece row of the hero names; none without a hero or a piece row.</summary>
    public static IReadOnlyList<HeroPieceGetLink> LinksOf(Hero? hero) =>
        hero is null ? [] : My.User?.StackableCenter.GetHeroPiece(hero.Record.Key)?.Data?.Links ?? [];

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Confirmed = false;
            SelectedLink = null;
            List.Clear<HeroPieceGetLinkEntry>(LinkList);
            foreach (var link in LinksOf(UiParameterContainer.Hero))
            {
                List.Add<HeroPieceGetLinkEntry>(LinkList, row =>
                {
                    row.HeroPieceGetLink = link;
                    row.OnSelectEvent += OnLinkSelected;
                })?.Open();
            }

            return true;
        };
        AddButtonClickHandler(OkButton, () =>
        {
            Confirmed = true;
            Close();
        });
        AddButtonClickHandler(CloseButton, Close);
    }

    private void OnLinkSelected(HeroPieceGetLink link)
    {
        SelectedLink = link;
        Close();
    }
}

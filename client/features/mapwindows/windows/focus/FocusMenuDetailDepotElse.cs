using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The detail strip beside a resource site's focus menu: what the site holds with its resource's picture, who gathers
/// it, and the bookmark and share of its tile. It stands with the menu that opened it.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuDetailDepotElse : KingdomUiBehaviour
{
    public const string AmountKey = "$str_ui_focus_resource_amount";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.TreasureRequired = true;
        Listener.TreasureListening = true;
        FocusMenuDetail.StayBeside(this);
        FocusMenuDetail.Declare(this, () => ParameterCenter.Treasure?.Hex, () => ParameterCenter.Treasure?.DisplayLevelAndName ?? string.Empty);
        OnActivated += () =>
        {
            SetActive(FocusMenuDetail.GatheringBackground, ParameterCenter.Treasure?.HeroSquadCenter.Active is not null);
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (ParameterCenter.Treasure is not { } site)
        {
            return;
        }

        var march = site.HeroSquadCenter.Active;
        Ticking = march is not null;
        SetLabelText(FocusMenuDetail.DetailText, LocaleStringSystem.Text(AmountKey) + " : " + site.Quantity.ToString("N0", CultureInfo.CurrentCulture));
        SetImage(FocusMenuDetail.DetailImage, ResourcePathData.ResourceTypeIcon(site.ResourceType));
        if (march is not null)
        {
            var owner = GameManager.Required.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId);
            SetLabelPlainText(FocusMenuDetail.UserNameText, owner?.Name.CastleNameOrMeWithAllianceCode);
        }
    }
}

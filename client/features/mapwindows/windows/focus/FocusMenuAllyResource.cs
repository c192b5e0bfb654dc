using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of a resource site another player's march gathers: the gatherer's profile and information, with
/// what the site still holds estimated once a second from the march's gathering rate. It closes when the march starts home.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAllyResource : KingdomUiBehaviour
{
    public const string AmountKey = "$str_ui_resource_amount";

    protected override void OnInitialize()
    {
        FocusMenuResource.Declare(this);
        Ticking = true;
        OnActivated += () =>
        {
            FocusMenuResource.Prepare(this);
            FocusMenuRing.Bind(this, 1, "$str_ui_focus_btn_profile", OnProfileButtonClick, closing: true);
            FocusMenuRing.Bind(this, 2, FocusMenuResource.InformationKey, OnInformationButtonClick, closing: true);
            return true;
        };
        OnUpdate += () => ShowAmount(ParameterCenter.Treasure?.Quantity ?? 0);
        OnTick += () =>
        {
            if ((ParameterCenter.Treasure, ParameterCenter.HeroSquad) is ({ } site, { } march))
            {
                ShowAmount(EstimatedQuantity(site.Quantity, ServerTime.AsUtc(march.Record.StateChangeStartTime), TimeHelper.UtcNow, site.Data?.HarvestQuantityPerSecond ?? 0f));
            }
        };
    }

    /// <summary>What the site holds once the march has gathered since it began at its rate; it may fall below zero.</summary>
    public static long EstimatedQuantity(long quantity, DateTime gatheringStart, DateTime now, float perSecond) =>
        (long)(quantity - ((now - gatheringStart).TotalSeconds * perSecond));

    public void OnProfileButtonClick()
    {
        if (ParameterCenter.HeroSquad is { } march)
        {
            PlayCommand<UserProfileOpener>(_ => Close(), null, march.Record.UserInstanceId, null);
        }
    }

    public void OnInformationButtonClick() => UiSystem.Required.ShowContentNotReadyMessage();

    private void ShowAmount(long quantity) =>
        SetLabelLocalString(FocusMenuRing.ObjectInfoText, AmountKey, quantity.ToString("N0", CultureInfo.CurrentCulture));
}

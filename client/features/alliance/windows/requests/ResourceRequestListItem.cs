/*
 * Fills one row of the request list from the request put on it and starts its two actions. The
 * list window sets AllianceResourceRequest first and then opens the row, because Draw runs on
 * activation and a request set later is not drawn until the next one. Cancelling goes to the
 * server and opens the list on success, while transport leads to another popup.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>One member's resource request: who asks, for what, how much has come; cancel on his own, transport on the others'.</summary>
public sealed class ResourceRequestListItem : SubUiBehaviour
{
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string ResourceIcon = "sys_img_icon_request_resource";
    public const string LevelText = "sys_level_txt";
    public const string NameText = "sys_txt_name";
    public const string PowerText = "sys_txt_power";
    public const string CountText = "sys_txt_count";
    public const string CountSlider = "sys_slider_count";
    public const string CancelButton = "sys_btn_cancel";
    public const string TransportButton = "sys_btn_transport";

    /// <summary>
    /// Written with the Client prefix because the bare name, as in the Open call below, means the
    /// window class of this namespace.
    /// </summary>
    public Client.AllianceResourceRequest? AllianceResourceRequest { get; set; }

    protected override void OnInitialize()
    {
        // The packet names no request; Draw offers this button only on the player's own row.
        AddButtonClickHandler(CancelButton, () => Send(new AllianceResourceRequestDelete()));
        AddButtonClickHandler(TransportButton, Transport);
        OnRequestSucceeded += packet =>
        {
            if (packet is AllianceResourceRequestDelete)
            {
                UiSystem.Required.Open<AllianceResourceRequest>();
            }
        };
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    private void Draw()
    {
        if (AllianceResourceRequest?.Record is not { } record)
        {
            return;
        }

        var requester = GameManager.Required.Managers.UserManager.FindByInstanceId(record.UserInstanceId);
        if (requester is not null)
        {
            UserProfileImageLoader.Set(requester, FindAll<Image>(ThumbnailImage));
        }

        SetImage(ResourceIcon, ResourcePathData.ResourceTypeIcon(record.ResourceType));
        // The active lord's level comes first, then the user's own; an unknown requester gives 0,
        // as with the power below.
        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, "{0}", requester?.LordCenter.Active?.LevelupCenter.Level ?? requester?.Level ?? 0));
        SetLabelPlainText(NameText, requester?.Name.CastleNameOrMeWithAllianceCode ?? string.Empty);
        SetLabelText(PowerText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", requester?.LordPower ?? 0));
        SetLabelText(CountText, string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", record.FillAmount, record.RequestAmount));
        // The maximum is at least 1, so a request for 0 gives a range of 0 to 1 standing at 0
        // instead of an empty one. With 300 of 1000 the range is 0 to 1000, standing at 300.
        SetSliderMinMax(CountSlider, 0f, Math.Max(1, record.RequestAmount));
        SetSlideValue(CountSlider, record.RequestAmount > 0 ? record.FillAmount : 0);
        var mine = record.UserInstanceId == My.UserInstanceId;
        SetActive(CancelButton, mine);
        SetActive(TransportButton, !mine);
    }

    private void Transport()
    {
        if (AllianceResourceRequest is not { } request)
        {
            return;
        }

        // Open is given no arguments, so the castle and the request are put in the shared
        // container before it is called.
        UiParameterContainer.Castle = GameManager.Required.Managers.CastleManager.FindByUser(request.Record.UserInstanceId);
        UiParameterContainer.ResourceRequestForTransport = request;
        UiSystem.Required.Open<TransportPopup>();
    }
}

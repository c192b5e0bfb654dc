using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The live resource requests of the player's present alliance, his own first, then the latest to expire; it asks
/// the server for the alliance's state when it opens and closes once the player is in no alliance.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceResourceRequest : LobbyUiBehaviour
{
    public const string ContentList = "sys_request_content";
    public const string NoticeText = "sys_txt_notice";
    public const string RequestButton = "sys_btn_request";

    private static AllianceResourceRequestManager? Requests => GameManager.Required.Managers.AllianceResourceRequestManager;

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<ResourceRequestListItem> Rows =>
        [.. List.GetAllEntries<ResourceRequestListItem>(ContentList).Where(static row => row.SceneObject.ActiveSelf && !row.SceneObject.IsDestroyRequested)];

    /// <summary>The requests a list shows, in its order: live ones of the present alliance, the player's own first, then by expiry, latest first.</summary>
    public static IEnumerable<Client.AllianceResourceRequest> Shown(IEnumerable<Client.AllianceResourceRequest> requests) =>
        requests.Where(static request => !request.Record.Deleted && request.InCurrentAlliance && !request.Expired)
            .OrderByDescending(static request => request.Record.ExpireTime)
            .OrderByDescending(static request => request.Record.UserInstanceId == My.UserInstanceId);

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.AllianceResourceRequestListening = true;
        AddButtonClickHandler(RequestButton, static () => UiSystem.Required.Open<AllianceResourceRequestPopup>());
        OnActivated += () =>
        {
            SendAndWait(new AllianceAllInformation { AllianceInstanceId = My.User?.AllianceCenter.AllianceInstanceId ?? 0 });
            return true;
        };
        OnUpdate += () =>
        {
            if (My.User?.AllianceCenter.Join != true)
            {
                Close();
                return;
            }

            Redraw();
        };
    }

    private void Redraw()
    {
        List.Clear<ResourceRequestListItem>(ContentList);
        var requests = Requests?.All ?? [];
        foreach (var request in Shown(requests))
        {
            List.Add<ResourceRequestListItem>(ContentList, row => row.AllianceResourceRequest = request)?.Open();
        }

        // Reused rows keep their old places: the order is made once all are in.
        List.Sort<ResourceRequestListItem>(ContentList, static rows => rows
            .OrderByDescending(static row => row.AllianceResourceRequest?.Record.ExpireTime)
            .OrderByDescending(static row => row.AllianceResourceRequest?.Record.UserInstanceId == My.UserInstanceId));

        // Requests held from another alliance keep the notice hidden although no row shows.
        SetActive(NoticeText, requests.Count == 0);
    }
}

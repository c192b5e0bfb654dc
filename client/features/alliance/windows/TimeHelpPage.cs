using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Every timer help the client holds, others' first and the player's own last, with a help-all of its own that sends
/// whatever the player can help with, unchecked and without a notice.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TimeHelpPage : UiBehaviour
{
    public const string ContentList = "sys_content";
    public const string EmptyText = "sys_txt_empty";
    public const string AllHelpButton = "sys_btn_all_help";

    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];
    private static readonly Type[] SubSceneTypes = [typeof(LobbySubScene)];

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;

    /// <summary>The rows' requests in list order.</summary>
    public IReadOnlyList<AllianceTimerHelp> Shown =>
        [.. List.GetListedEntries<AllianceTimerHelpListItem>(ContentList).Where(static row => !row.SceneObject.IsDestroyRequested).Select(static row => row.AllianceTimerHelp!)];

    private static AllianceTimerHelpManager? Requests => GameManager.Required.Managers.AllianceTimerHelpManager;

    protected override void OnInitialize()
    {
        // The page lists timer helps, so it follows them (not the resource requests).
        Listener.AllianceTimerHelpListening = true;
        AddButtonClickHandler(AllHelpButton, () =>
        {
            if (Requests is { } requests)
            {
                Send(new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [.. requests.ListToCanHelp] });
            }
        });
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        List.Clear<AllianceTimerHelpListItem>(ContentList);
        var helps = Requests?.All.ToList() ?? [];
        foreach (var help in helps.OrderBy(static help => help.MyHelpRequest))
        {
            List.Add<AllianceTimerHelpListItem>(ContentList, row => row.AllianceTimerHelp = help)?.Open();
        }

        List.Sort<AllianceTimerHelpListItem>(ContentList, static rows => rows.OrderBy(static row => row.AllianceTimerHelp?.MyHelpRequest));
        SetActive(EmptyText, helps.Count == 0);
    }
}

/*
 * Fills the kingdom list from a routine that may run over several frames, and turns a click on a
 * row's move button into a confirmed transfer command. An update starts the routine unless
 * _kingdomListUpdated shows that one is running; closing or shutting down stops it. Rows already
 * listed are kept, so a later update adds only kingdoms without a row.
 */
using System.Collections;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// Every kingdom the client knows, by number, with a move button on each but the player's own: a move is confirmed,
/// tested against the transfer rules, then sent; the game restarts in the new kingdom once the server accepts it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class KingdomTransferPopup : MainUiBehaviour
{
    public const string KingdomList = "sys_world_map_list";
    public const string WarningKey = "$str_ui_map_kingdomlist_migrate_warning";
    public const string MigrateKey = "$str_ui_map_kingdomlist_migrate";

    /// <summary>Rows made per frame: a long list of kingdoms is spread over frames.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// Not null only while the list routine is under way; this keeps two routines from adding the
    /// same kingdoms twice.
    /// </summary>
    private Routine? _kingdomListUpdated;

    public IReadOnlyList<KingdomSelectEntry> AllItems => List.GetAllEntries<KingdomSelectEntry>(KingdomList);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        ParameterCenter.MyUserRequired = true;
        Listener.KingdomListening = true;
        Listener.UserListening = true;
        OnActivated += static () => true;
        OnUpdate += () =>
        {
            if (My.User?.MapOut ?? false)
            {
                Close();
                return;
            }

            // A routine that ends within StartRoutine has cleared the field before this
            // assignment. Storing its finished handle would block later updates, hence
            // RunningOrNull.
            _kingdomListUpdated ??= StartRoutine(OnKingdomListUpdate()).RunningOrNull();
        };
        OnClose += () =>
        {
            GameStateHelper.UpdateBeforeUIBackButtonIgnore(false);
            Stop();
            return true;
        };
        OnShutdown += Stop;
    }

    /// <summary>
    /// Runs on both close and shutdown; a second call finds null and does nothing. The field is
    /// cleared here because a stopped routine does not reach its own last line.
    /// </summary>
    public void Stop()
    {
        if (_kingdomListUpdated is { } routine)
        {
            StopRoutine(routine);
            _kingdomListUpdated = null;
        }
    }

    private IEnumerator OnKingdomListUpdate()
    {
        // Drops rows that carry no kingdom. The list is copied first, since destroying rows may
        // change what is being walked.
        foreach (var row in AllItems.Where(static row => row.Kingdom is null).ToList())
        {
            row.SceneObject.Destroy();
        }

        var shown = AllItems.Select(static row => row.Kingdom).ToHashSet();
        var watch = EngineStopwatch.StartNew();
        foreach (var kingdom in (My.User?.KingdomCenter.All ?? []).Where(kingdom => !shown.Contains(kingdom)).OrderBy(static kingdom => kingdom.Record.Number).ToList())
        {
            // The kingdom and the click handler are set before Open, so the row has its data when
            // it first updates.
            List.Add<KingdomSelectEntry>(KingdomList, row =>
            {
                row.Kingdom = kingdom;
                row.OnClicked += KingdomSelectEntry_OnClicked;
            })?.Open();

            if (watch.Elapsed > FrameBudget)
            {
                watch.Restart();
                yield return null;
            }
        }

        _kingdomListUpdated = null;
    }

    private void KingdomSelectEntry_OnClicked(SubUiBehaviour clicked, string control)
    {
        if (control != KingdomSelectEntry.MoveButton || clicked is not KingdomSelectEntry { Kingdom: { } kingdom })
        {
            return;
        }

        // The dialog's texts are passed through shared parameters, so they must be set before it
        // is opened.
        UiParameterContainer.LocaleStringKey = WarningKey;
        UiParameterContainer.OkLocaleStringKey = MigrateKey;
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            // The rules are tested after the answer, against the state at that moment; with no
            // user the comparison with true fails and nothing is sent.
            if (notice.Confirmed && My.User?.CastleCenter.CheckValidKingdomTransfer(kingdom.Record.InstanceId) == true)
            {
                PlayCommand<KingdomTransferUpdate>(null, null, kingdom);
            }
        });
    }
}

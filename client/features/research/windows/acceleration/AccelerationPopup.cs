/*
 * Shows the time left on the academy's research and lets the player shorten or finish it.
 * Activation is refused unless the request is for research and the academy exists. Redraw rebuilds
 * the item rows on an update, while each tick refreshes only the time, and both close the window
 * once no research runs.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of the academy's research: the time left, the speed-up items the player holds that work on
/// research (or on everything), each used one at a time, and finishing now for gold. Other timers open their own
/// finish-now popups instead, so this window takes only research.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AccelerationPopup : LobbyUiBehaviour
{
    public const string ItemList = "sys_item_list";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string FinishButton = "sys_finish_now_btn";
    public const string EmptyText = "sys_empty_txt";

    /// <summary>
    /// Looked up again on each read, so it can turn null while the window is open; callers test it
    /// each time.
    /// </summary>
    public Academy? Academy => GameManager.Instance?.Managers.AcademyManager.FindByInstanceId(UiParameterContainer.AccelerationObjectInstanceId);

    /// <summary>The held items that speed research up, in the order the player holds them.</summary>
    public IEnumerable<Stackable> Usable => (ParameterCenter.MyUser?.StackableCenter.All ?? [])
        .Where(static item => item.Quantity > 0 && item.Data is { Type: StackableEffecType.Acceleration, AccelerationTargetType: AccelerationTargetType.Research or AccelerationTargetType.All });

    /// <summary>
    /// Leaves out inactive rows, which the list may still hold.
    /// </summary>
    public IReadOnlyList<AccelerationItemEntry> AllEntries => [.. List.GetAllEntries<AccelerationItemEntry>(ItemList).Where(static row => row.IsActiveAndEnabled)];

    protected override void OnInitialize()
    {
        Ticking = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AcademyListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(FinishButton, () =>
        {
            if (Academy is { } academy)
            {
                // Only sends the command and closes at once, without waiting for its outcome.
                PlayCommand<BuildingLevelupImmediately>(null, null, academy.Record.InstanceId, AccelerationTargetType.Research, "academy", "research");
                Close();
            }
        });
        OnActivated += () =>
        {
            // Returning false rejects the activation; the log names the target type that was asked
            // for.
            if (UiParameterContainer.AccelerationTargetType != AccelerationTargetType.Research || Academy is null)
            {
                Logger.WriteWarningLine("The speed-up window takes the academy's research only: {0}", UiParameterContainer.AccelerationTargetType);
                return false;
            }

            return true;
        };
        OnUpdate += Redraw;
        OnTick += () =>
        {
            // A missing academy gives null here as well, so both cases close the window before
            // Left is read.
            if (Academy?.WorkCenter.ResearchingSkill is null)
            {
                Close();
                return;
            }

            SetLabelTimeString(RemainTimeText, Academy.WorkCenter.Left);
        };
    }

    private void Redraw()
    {
        if (Academy?.WorkCenter.ResearchingSkill is null)
        {
            Close();
            return;
        }

        SetLabelTimeString(RemainTimeText, Academy.WorkCenter.Left);
        List.Clear<AccelerationItemEntry>(ItemList);
        // Set only when a row was really added, so the empty text also appears if items exist but
        // no row could be made.
        var any = false;
        foreach (var item in Usable)
        {
            if (List.Add<AccelerationItemEntry>(ItemList) is { } row)
            {
                any = true;
                row.SceneObject.SetActive(true);
                row.Initialize(item);
                // Removing the handler first keeps it attached once if the list hands back a row
                // used before; otherwise one tap could spend several items.
                row.OnClicked -= OnItemClicked;
                row.OnClicked += OnItemClicked;
            }
        }

        SetActive(EmptyText, !any);
    }

    private void OnItemClicked(SubUiBehaviour row, string name)
    {
        // A row not yet initialized has no Stackable and is ignored. Each tap uses exactly one
        // item.
        if (row is AccelerationItemEntry { Stackable: { } item } && Academy is { } academy)
        {
            PlayCommand<ResearchSkillAccelerate>(null, null, academy.Record.InstanceId, item, 1);
        }
    }
}

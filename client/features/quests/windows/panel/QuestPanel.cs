/*
 * Keeps the HUD's quest rows in step with the player's quests and turns clicks on them into claims
 * or guides. Each update closes the panel if there is no active main quest, and otherwise runs
 * SyncQuestList and refreshes the count of claimable quests. A click on a satisfied quest sends
 * the matching completion packet and updates at once, without waiting for the reply; the row hides
 * itself. Main quests pass through one more state: SetTemporaryMainQuest replaces the hidden row
 * with a preview, which goes when a new main quest shows up in the player's data. If a request
 * fails, UndoClaim finds the hidden row by instance id and shows it again.
 */
using System.Globalization;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD quest list: the main quest and up to ten rows of sub quests, the count of quests waiting to be claimed and
/// the button of the quest popup. A click on a claimable row claims it; on any other it starts the quest's guide.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class QuestPanel : MainUiBehaviour
{
    public const string QuestList = "sys_quest_list";
    public const string MainQuestArea = "sys_main_quest_area";
    public const string ListOpenButton = "sys_quest_list_open";
    public const string ListCloseButton = "sys_quest_list_close";
    public const string QuestButton = "sys_quest_btn";
    public const string QuestButtonIcon = "sys_quest_btn_icon";
    public const string QuestButtonPicture = "icon/point/daily_quest";
    public const string BodyInfo = "sys_body_info";
    public const string Background = "sys_background_img";
    public const string FirstQuestGuide = "sys_first_quest_guide";
    public const string QuestGuide = "sys_quest_guide";
    public const string RedDot = "sys_reddot_img";
    public const string RedDotCount = "sys_reddot_count";
    public const string FirstQuestClickFlag = "FirstQuestClick";
    public const string DailyQuestStep = "DailyQuest";
    public const string RewardSound = "audio/sfx/effect/quest_reward_1";
    /// <summary>
    /// Limits the rows of the quest list container; rows in the main quest area are not counted
    /// against it.
    /// </summary>
    public const int MaxRows = 10;

    /// <summary>Every row of the list, a claimed one waiting for the server included.</summary>
    public IReadOnlyList<QuestMenuEntity> AllItems => QuestRows.Live(List.GetAllEntries<QuestMenuEntity>(QuestList));

    public IReadOnlyList<QuestMenuEntity> MainItems => QuestRows.Live(List.GetAllEntries<QuestMenuEntity>(MainQuestArea));

    /// <summary>The player's quests of every kind that wait to be claimed.</summary>
    public static int SatisfiedCount
    {
        // Counts from the player's quest centers, not from the rows, so satisfied quests that
        // found no place among the ten rows are included.
        get
        {
            if (My.User is not { } user)
            {
                return 0;
            }

            var count = 0;
            foreach (var quest in user.MainQuestCenter.All)
            {
                count += quest.Satisfied ? 1 : 0;
            }

            foreach (var quest in user.SubQuestCenter.All)
            {
                count += quest.Satisfied ? 1 : 0;
            }

            foreach (var quest in user.DailyQuestCenter.All)
            {
                count += quest.Satisfied ? 1 : 0;
            }

            return count;
        }
    }

    public void OpenQuestList() => ShowList(true);

    public void CloseQuestList() => ShowList(false);

    /// <summary>Brings the rows up to date with the player's quests: claimed ones out, new ones in, then sorted.</summary>
    public void SyncQuestList()
    {
        if (My.User is not { } user)
        {
            return;
        }

        // Rows that survive this pass are remembered, so that the filling below can tell which
        // quests already have one.
        var kept = new List<QuestMenuEntity>();
        foreach (var row in AllItems)
        {
            if (row.Complete)
            {
                row.SceneObject.Destroy();
            }
            else
            {
                row.UpdateQuest();
                kept.Add(row);
            }
        }

        var mains = new List<QuestMenuEntity>();
        foreach (var row in MainItems)
        {
            if (row.Complete)
            {
                row.SceneObject.Destroy();
            }
            else
            {
                row.UpdateQuest();
                mains.Add(row);
            }
        }

        // Quests are matched by reference. A preview holds a MainQuest object of its own, so the
        // player's real quest counts as new even when both have the same data key.
        var newMains = user.MainQuestCenter.All.Where(quest => !quest.Record.Complete && !mains.Any(row => ReferenceEquals(row.MainQuest, quest))).ToList();
        if (newMains.Count > 0)
        {
            // Previews go before the real rows are added, or the same quest could stand in the
            // area twice.
            foreach (var preview in mains.Where(static row => row.Temporariness))
            {
                preview.SceneObject.Destroy();
            }

            foreach (var quest in newMains)
            {
                AddRow(MainQuestArea, row => row.MainQuest = quest);
            }
        }
        else
        {
            // A preview is considered only when no new main quest has arrived, and the call does
            // nothing unless a main row is hidden by a claim.
            SetTemporaryMainQuest();
        }

        var shownSubs = AllItems.Where(static row => row.SubQuest is not null).Select(static row => row.SubQuest!).ToList();
        // A quest is free when no row shows its instance id and no kept row holds the same object.
        // The id list is taken once, before both fillings; they cannot pick the same quest, as one
        // wants satisfied quests and the other the rest.
        bool Free(SubQuest quest) => !shownSubs.Any(s => s.Record.InstanceId == quest.Record.InstanceId) && !kept.Any(row => ReferenceEquals(row.SubQuest, quest));
        // Satisfied quests get the free places first, and what remains goes to unsatisfied ones in
        // data key order. With 7 rows and 2 satisfied quests waiting, the first step may take 3
        // and adds 2; the second then takes 1.
        if (AllItems.Count <= MaxRows - 1)
        {
            UpdateSubQuestList(user.SubQuestCenter.AllIncompletes.Where(quest => quest.Satisfied && Free(quest)).Take(MaxRows - AllItems.Count).ToList());
        }

        if (AllItems.Count < MaxRows)
        {
            UpdateSubQuestList(user.SubQuestCenter.AllIncompletes.Where(quest => !quest.Satisfied && Free(quest)).OrderBy(static quest => quest.Record.DataKey)
                .Take(MaxRows - AllItems.Count).ToList());
        }
        else
        {
            // In a full list the hidden sub rows are removed. Nothing is added after this in the
            // same pass, so a later sync fills their places.
            foreach (var row in AllItems.Where(static row => row.CurrentType == QuestMenuEntity.QuestType.Sub && row.Hided))
            {
                row.SceneObject.Destroy();
            }
        }

        // False sorts before true, so daily quests come last among rows with equal state and rate.
        // For example, a satisfied row comes first, then unsatisfied ones at 0.8 and 0.3.
        List.Sort<QuestMenuEntity>(QuestList, rows => QuestRows.Live(rows)
            .OrderByDescending(static row => row.Satisfied)
            .ThenByDescending(static row => row.ProgressRate)
            .ThenBy(static row => row.CurrentType == QuestMenuEntity.QuestType.Daily));
    }

    /// <summary>After a claim, shows the next main quest of the table with no progress until the server's arrives.</summary>
    public void SetTemporaryMainQuest()
    {
        var claimed = MainItems.Where(static row => row.Hided).ToList();
        if (claimed.Count == 0 || My.User is not { } user)
        {
            return;
        }

        // The highest claimed key is read before the rows are destroyed, because the search for
        // the next quest starts from it.
        var largest = claimed.Max(static row => row.DataKey);
        foreach (var row in claimed)
        {
            row.SceneObject.Destroy();
        }

        // Takes the first table row with a higher key, so the rows must be in ascending key order
        // for this to be the next quest: after key 12 in 11, 12, 15 it finds 15. Past the last key
        // there is no preview and the claimed row is simply gone.
        if (DataCaches?.MainQuest.Rows.FirstOrDefault(data => data.Key > largest) is not { } next)
        {
            return;
        }

        var preview = new MainQuest(new MainQuestDataRecord { DataKey = next.Key, UserInstanceId = user.Record.InstanceId }, Logger.Reporter);
        // The preview is added without AddRow and gets no click handler from the panel, so
        // clicking it neither claims nor starts a guide.
        List.Add<QuestMenuEntity>(MainQuestArea, row =>
        {
            row.MainQuest = preview;
            row.Temporariness = true;
        })?.Open();
    }

    /// <summary>
    /// Adds a row for each quest given, with no check of the row limit or for duplicates; the
    /// caller must filter and cut the sequence first, as SyncQuestList does.
    /// </summary>
    public void UpdateSubQuestList(IEnumerable<SubQuest> subQuests)
    {
        ArgumentNullException.ThrowIfNull(subQuests);
        foreach (var quest in subQuests)
        {
            AddRow(QuestList, row => row.SubQuest = quest);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyActiveMainQuestRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.DailyQuestListening = true;
        Listener.MainQuestListening = true;
        Listener.SubQuestListening = true;
        Listener.IndicatorListening = true;
        OnActivated += MyActiveMainQuest_OnActivated;
        OnUpdate += MyActiveMainQuest_OnUpdate;
        OnShutdown += QuestPanel_OnShutdown;
        OnDraw += () => HudLeftColumn.PlaceQuests(GetComponent<Engine.UI.RectTransform>()!, GetComponent<Engine.UI.CanvasGroup>(), Find<Engine.UI.RectTransform>(Background), Find<Engine.UI.RectTransform>(BodyInfo));
        OnRequestFailed += UndoClaim;
        AddButtonClickHandler(ListOpenButton, OpenQuestList);
        AddButtonClickHandler(ListCloseButton, CloseQuestList);
        AddButtonClickHandler(QuestButton, OnClickQuestBtn);
        SetImage(QuestButtonIcon, QuestButtonPicture);
        OpenQuestList();
    }

    private void QuestPanel_OnShutdown() => IndicatorSystem.Required.ShutdownIndicator(DailyQuestStep);

    /// <summary>
    /// An active party keeps the panel from activating. The update handler tests only the user and
    /// the active main quest, so the party matters just at this point.
    /// </summary>
    private static bool MyActiveMainQuest_OnActivated() => My.User is { } user && user.MainQuestCenter.Active is not null && user.PartyCenter.Active is null;

    private void MyActiveMainQuest_OnUpdate()
    {
        if (My.User is not { } user || user.MainQuestCenter.Active is null)
        {
            Close();
            return;
        }

        // The first-quest hint stays until the flag is set, which a click on a row's button does
        // for any kind of quest.
        SetActive(FirstQuestGuide, !user.Profile.GetKeyFlag(FirstQuestClickFlag));
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(DailyQuestStep));
        SyncQuestList();
        var count = SatisfiedCount;
        SetActive(RedDot, count > 0);
        SetLabelText(RedDotCount, count.ToString(CultureInfo.InvariantCulture));
    }

    private void OnClickQuestBtn()
    {
        IndicatorSystem.Required.ConfirmIndicator(DailyQuestStep);
        UiSystem.Required.Open<QuestPopup>();
    }

    private void ShowList(bool open)
    {
        SetActive(ListOpenButton, !open);
        SetActive(ListCloseButton, open);
        SetActive(BodyInfo, open);
        SetActive(Background, open);
    }

    private void AddRow(string container, Action<QuestMenuEntity> fill)
    {
        // The quest is assigned in the callback, ahead of Open, since the row picks its header by
        // quest kind when it activates. A row that refuses to open is left inactive.
        var added = List.Add<QuestMenuEntity>(container, row =>
        {
            fill(row);
            row.OnClicked += Quest_OnClick;
        });
        added?.SceneObject.SetActive(added.Open());
    }

    private void Quest_OnClick(SubUiBehaviour sender, string controlName)
    {
        if (controlName != QuestMenuEntity.Button || sender is not QuestMenuEntity row || My.User is not { } user)
        {
            return;
        }

        user.Profile.SetKeyFlag(FirstQuestClickFlag, true);
        switch (row)
        {
            case { MainQuest: { } main }:
                if (user.MainQuestCenter.Active is null)
                {
                    Close();
                    return;
                }

                // For main quests the running guide is stopped first, so it does not stay up
                // beside the end dialog or the guide started below.
                IndicatorSystem.Required.ForceIndicatorShutdown(IndicatorSystem.Required.CurrentIndicatorName);
                if (main.Satisfied)
                {
                    PlaySound(RewardSound);
                    QuestDialogSystem.PlayQuestEndDialog(main.Data?.DialogKeys);
                    Send(new MainQuestComplete { InstanceId = main.Record.InstanceId });
                    // Updating at once lets a row already hidden by its click give way to the
                    // preview of the next main quest before the reply arrives.
                    MyActiveMainQuest_OnUpdate();
                }
                else
                {
                    // The start dialog is reserved before the guide begins; it belongs to main
                    // quests, and sub and daily quests go straight to their guides.
                    QuestDialogSystem.ReserveQuestStartDialog(main.Data?.DialogKeys);
                    MainQuestGuideBehaviour.Guide(main);
                }

                break;
            case { SubQuest: { } sub }:
                if (sub.Satisfied)
                {
                    PlaySound(RewardSound);
                    Send(new SubQuestComplete { InstanceId = sub.Record.InstanceId });
                    MyActiveMainQuest_OnUpdate();
                }
                else
                {
                    SubQuestGuideBehaviour.Guide(sub);
                }

                break;
            case { DailyQuest: { } daily }:
                if (daily.Satisfied)
                {
                    PlaySound(RewardSound);
                    Send(new DailyQuestComplete { InstanceId = daily.Record.InstanceId });
                    MyActiveMainQuest_OnUpdate();
                }
                else
                {
                    DailyQuestGuideBehaviour.Guide(daily);
                }

                break;
            default:
                Logger.WriteExceptionLine("sub.MainQuest and sub.SubQuest is null.");
                break;
        }
    }

    // A refused claim changes nothing on the server, so the row it hid comes back.
    private void UndoClaim(ReplyPacket reply)
    {
        // The failed request itself says which claim to undo; replies to other kinds of request
        // give 0.
        var instanceId = reply.RequestPacket switch
        {
            MainQuestComplete main => main.InstanceId,
            SubQuestComplete sub => sub.InstanceId,
            DailyQuestComplete daily => daily.InstanceId,
            _ => 0L,
        };
        // Rows without a quest and previews also report instance id 0, so searching for 0 could
        // match the wrong rows.
        if (instanceId == 0)
        {
            return;
        }

        // Both containers are searched because main rows live apart from the list, and only hidden
        // rows have anything to undo.
        foreach (var row in AllItems.Concat(MainItems).Where(row => row.Hided && row.InstanceId == instanceId))
        {
            row.Unhide();
        }
    }
}

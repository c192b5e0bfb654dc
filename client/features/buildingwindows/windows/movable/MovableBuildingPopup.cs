using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The build list of an empty movable building slot: one row per movable kind, the information of the selected one,
/// and the buttons that build the kind into the slot.
/// </summary>
/// <remarks>
/// The rows are made once, when the window is first initialised, and survive closing; the kind the player last chose
/// is selected again when the window reopens, unless the daily quest guide names another.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class MovableBuildingPopup : LobbyUiBehaviour
{
    public const string BuildingList = "sys_building_list";
    public const string BuildingInfo = "sys_building_info";
    public const string DescriptionText = "sys_building_desc_txt";
    public const string EffectList = "sys_effect_list";
    public const string ScrollView = "sys_scroll_view";
    public const string LackResourcesKey = "$str_ui_building_build_lack_resources";

    private MovableBuildingSlot? _movableBuildingSlot;
    private MovableBuildingData? _lastSelectedMovableBuilding;
    private MovableBuildingEntryNew? _previousMovableBuildingEntry;
    private bool _builded;

    public IReadOnlyList<MovableBuildingEntryNew> AllEntries => List.GetAllEntries<MovableBuildingEntryNew>(BuildingList);

    public MovableBuildingEntryNew? SelectedBuildingEntry => AllEntries.FirstOrDefault(static entry => entry.Select);

    /// <summary>Every kind is locked.</summary>
    public bool BuildDisiableState => AllEntries.All(static entry => !entry.Available);

    public static IEnumerable<MovableBuildingData> MovableBuildingDataList =>
        DataManager.Required.DataCaches.MovableBuilding.Values.OrderBy(static row => row.Key);

    /// <summary>
    /// The kind the quest guide asks to build: the "MovableBuildingLevelType" of the current guide's address while it is
    /// a building-count quest, as the kind's name; otherwise empty.
    /// </summary>
    public static string CurrentQuestBuildingLevelType =>
        IndicatorSystem.Required is { MovableBuildingCountIndicator: true, Uri: { } uri }
            ? MyHttpUtility.ParseQueryString(uri.Query)["MovableBuildingLevelType"] ?? string.Empty
            : string.Empty;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MovableBuildingSlotRequired = true;
        Listener.IndicatorListening = true;
        Listener.BuildingListening = true;
        Listener.MovableHealingWardListening = true;
        Listener.MovableMilitaryCampListening = true;
        Listener.MovableResourceListening = true;
        Listener.PointListening = true;
        OnActivated += () =>
        {
            _movableBuildingSlot = ParameterCenter.MovableBuildingSlot;
            _previousMovableBuildingEntry = null;
            SetActive(BuildingInfo, false);
            Build();
            FindSeltableMovableBuilding();
            UpdateDataBySelectedEntry();
            UpdateActivationBySelectedEntry();
            SetScrollViewNormalizedPosition(SelectedBuildingEntry);
            return true;
        };
        OnUpdate += UpdateEntries;
        OnShutdown += () =>
        {
            _movableBuildingSlot = null;
            UiParameterContainer.GuideSelectedMovableBuildingLevelType = null;
            IndicatorSystem.Required.ShutdownIndicator(nameof(MovableBuildingPopup));
        };
    }

    // Every row is made in one go: a handful of kinds costs less than a frame, and the window never waits on a count.
    private void Build()
    {
        if (_builded)
        {
            return;
        }

        foreach (var data in MovableBuildingDataList)
        {
            List.Add<MovableBuildingEntryNew>(BuildingList, e =>
            {
                e.Initialize(data);
                e.OnPressed += Pressed;
            });
        }

        _builded = true;
        UpdateEntries();
    }

    // The quest mark goes on the kind the guide asks for, judged by the row's own kind both when the rows are made
    // and at every redraw.
    private void UpdateEntries()
    {
        var guided = IndicatorSystem.Required.IsShowIndicator(nameof(MovableBuildingPopup)) ? CurrentQuestBuildingLevelType : string.Empty;
        foreach (var entry in AllEntries)
        {
            entry.Redraw();
            entry.QuestItem = guided.Length > 0 && guided == entry.Kind.ToString();
        }
    }

    private void FindSeltableMovableBuilding()
    {
        foreach (var entry in AllEntries)
        {
            if (entry.Select)
            {
                entry.Select = false;
            }
        }

        if (UiParameterContainer.GuideSelectedMovableBuildingLevelType is { } guided && AllEntries.FirstOrDefault(entry => entry.Kind == guided) is { } wanted)
        {
            wanted.Select = true;
            _lastSelectedMovableBuilding = wanted.Data;
            return;
        }

        LastEntrySelect();
    }

    // The kind chosen last is chosen again, unless no kind can be built now.
    private void LastEntrySelect()
    {
        if (_lastSelectedMovableBuilding is { } last && !BuildDisiableState && AllEntries.FirstOrDefault(entry => entry.Data == last) is { } entry)
        {
            entry.Select = true;
        }
    }

    private void UpdateActivationBySelectedEntry() => SetActive(BuildingInfo, SelectedBuildingEntry is not null);

    /// <summary>Scrolls the list so that the card stands at its place in the row.</summary>
    private void SetScrollViewNormalizedPosition(MovableBuildingEntryNew? entry)
    {
        if (entry is null || Find<Engine.UI.Controls.ScrollView>(ScrollView) is not { } scroll || Find<Engine.UI.RectTransform>(BuildingList) is not { } list || entry.SceneObject.GetComponent<Engine.UI.RectTransform>() is not { } card)
        {
            return;
        }

        var layout = list.SceneObject.GetComponent<Engine.UI.Layout.HorizontalLayoutGroup>();
        var step = card.Size.X + (layout?.Spacing ?? 0f) + (layout?.Padding.Horizontal ?? 0f);
        scroll.HorizontalNormalizedPosition = list.Size.X > 0f ? step * entry.SceneObject.SiblingIndex / list.Size.X : 0f;
    }

    private void UpdateDataBySelectedEntry()
    {
        if (SelectedBuildingEntry is not { } selected || selected == _previousMovableBuildingEntry)
        {
            return;
        }

        _previousMovableBuildingEntry = selected;
        SetLabelText(DescriptionText, Localized(selected.Data.Description ?? string.Empty));
        List.Clear<MovableBuildingEffectEntryNew>(EffectList);
        foreach (var effect in MovableBuildingHelper.GetEffectList(selected.Kind, 1))
        {
            AddEffect(Localized(effect.Name), effect.Value, bold: true);
        }

        var (lordExp, power) = MovableBuildingHelper.GetAccumulatedExpAndPower(selected.Kind, 1);
        AddEffect(Localized("$str_ui_lord_exp"), lordExp.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), bold: false);
        AddEffect(Localized("$str_ui_power"), power.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), bold: false);
    }

    private void AddEffect(string name, string value, bool bold) =>
        List.Add<MovableBuildingEffectEntryNew>(EffectList, line =>
        {
            line.EffectName = name;
            line.CurrentEffectValue = value;
            line.Bold = bold;
        })?.Open();

    private void Pressed(MovableBuildingEntryNew entry, string button)
    {
        switch (button)
        {
            case MovableBuildingEntryNew.BuildButton:
            case MovableBuildingEntryNew.FreeBuildButton:
                _lastSelectedMovableBuilding = entry.Data;
                IndicatorSystem.Required.ConfirmIndicator(nameof(MovableBuildingPopup));
                if (button == MovableBuildingEntryNew.FreeBuildButton)
                {
                    TryFreeBuild(entry);
                }
                else
                {
                    TryBuild(entry);
                }

                break;
            case MovableBuildingEntryNew.MoveButton:
                if (!entry.Precondition && entry.BuildRequirementData is { } row)
                {
                    TryMoveRequireBuilding(row.RequiredBuildingLevelType);
                }
                else if (!entry.BuildingCondition)
                {
                    TryMoveRequireBuilding(BuildingLevelType.Hall);
                }

                break;
            case MovableBuildingEntryNew.BackgroundButton:
                foreach (var other in AllEntries)
                {
                    other.Select = other == entry;
                }

                if (!entry.Select)
                {
                    _lastSelectedMovableBuilding = null;
                }

                break;
            case MovableBuildingEntryNew.BuildUnactiveButton:
                UiSystem.Required.ShowMessage(LackResourcesKey);
                break;
        }

        UpdateDataBySelectedEntry();
        UpdateActivationBySelectedEntry();
    }

    private void TryBuild(MovableBuildingEntryNew entry)
    {
        if (_movableBuildingSlot is { } slot)
        {
            PlayCommand<SuperBuildingBuild>(_ => Close(), null, slot, entry.Data);
        }
    }

    private void TryFreeBuild(MovableBuildingEntryNew entry)
    {
        if (_movableBuildingSlot is { } slot)
        {
            PlayCommand<SuperBuildingBuildImmediately>(_ => Close(), null, slot, entry.Data);
        }
    }

    // The window steps aside and the city focuses the building to raise first.
    private void TryMoveRequireBuilding(BuildingLevelType type)
    {
        Close();
        if (My.Buildings?.FindByType(type) is { } building)
        {
            LobbyObjectSelectionHelper.FocusTo(building);
        }
    }
}

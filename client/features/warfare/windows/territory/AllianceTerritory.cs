/*
 * Lists a card per row of the alliance building table and acts on what is clicked in them.
 * Initialization wires the menu buttons and starts FillCards, which adds the cards over several
 * frames; each later update hands the current alliance to the cards and reopens them. Clicks come
 * back through OnCardClicked, which starts a placement with Build or leads to a standing building
 * with GoTo. Both of these close the window, as does the start of a placement reported by
 * GameStateHelper.
 */
using System.Collections;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance's territory: one card per kind of alliance building, telling whether the alliance has it and in
/// which state, or whether it may put one up now; from a card the player places a new one or goes to the one standing.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class AllianceTerritory : MainUiBehaviour
{
    public const string Cards = "sys_cards";
    public const string WarButton = "sys_war_button";
    public const string MemberButton = "sys_member_button";
    public const string ManageButton = "sys_manage_button";
    public const string HelpButton = "sys_help_button";
    public const string TechnologyButton = "sys_technology_button";
    public const string GiftButton = "sys_gift_button";
    public const string ShopButton = "sys_shop_button";
    public const string LeaderOnlyKey = "$str_ui_alliance_territory_error_leader_only";
    public const string ManagerOnlyKey = "$str_ui_alliance_territory_error_manager_only";

    /// <summary>The card list is built across frames, each taking at most this long.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    /// <summary>The cards in table order.</summary>
    public IReadOnlyList<AllianceBuildingCard> CardRows => List.GetAllEntries<AllianceBuildingCard>(Cards);

    /// <summary>The message refusing the build button to that grade for a row; none when the grade may build it.</summary>
    public static string? GradeRefusal(AllianceBuildingData row, AllianceMemberGrade grade)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.Key == 1
            ? grade > AllianceMemberGrade.R4 ? null : LeaderOnlyKey
            : grade < AllianceMemberGrade.R4 ? ManagerOnlyKey : null;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceBuildingListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;

        AddClosingButtonClickHandler(WarButton, () =>
        {
            UiParameterContainer.PreviousUI.Push(this);
            UiParameterContainer.User = My.User;
            UiSystem.Required.Open<AllianceWarInfo>();
        });
        AddClosingButtonClickHandler(ManageButton, () =>
        {
            UiParameterContainer.PreviousUI.Push(this);
            UiSystem.Required.Open<AllianceManagementMenuTab>();
        });
        AddClosingButtonClickHandler(MemberButton, () =>
        {
            UiParameterContainer.PreviousUI.Push(this);
            PlayCommand<AllianceMemberInformation>(static _ => UiSystem.Required.Open<AllianceMemberInfo>(), null);
        });
        AddButtonClickHandler(HelpButton, static () => UiSystem.Required.Open<AllianceHelpTimer>());
        foreach (var later in new[] { TechnologyButton, GiftButton, ShopButton })
        {
            AddButtonClickHandler(later, static () => UiSystem.Required.ShowContentNotReadyMessage());
        }

        // Runs as a coroutine, so the handlers below are attached before the first card is added:
        // FillCards yields before it does any work.
        StartAsync(FillCards());
        // The event is static and would keep a reference to this window, so OnShutdown takes the
        // same handler off again.
        OnActivated += () =>
        {
            GameStateHelper.OnAllianceBuildingBuildBegin += CloseOnBuildBegin;
            return true;
        };
        OnUpdate += Redraw;
        // Peek throws on an empty stack, hence the count test first. Only an AllianceCommon on top
        // is reopened and popped; another entry stays where it is.
        OnBack += () =>
        {
            var previous = UiParameterContainer.PreviousUI;
            if (previous.Count > 0 && previous.Peek() is AllianceCommon)
            {
                UiSystem.Required.Open<AllianceCommon>();
                previous.Pop();
            }

            return true;
        };
        OnClose += static () =>
        {
            UiParameterContainer.PreviousUI.Clear();
            return true;
        };
        OnShutdown += () => GameStateHelper.OnAllianceBuildingBuildBegin -= CloseOnBuildBegin;
    }

    private void CloseOnBuildBegin(AllianceBuildingData row) => Close();

    private IEnumerator FillCards()
    {
        yield return null;
        var watch = EngineStopwatch.StartNew();
        foreach (var row in DataCaches?.AllianceBuilding.Rows ?? [])
        {
            // The callback fills the card before Open draws it, because a card without Data draws
            // nothing. Add can return null, and then the row has no card.
            var card = List.Add<AllianceBuildingCard>(Cards, card =>
            {
                card.Alliance = ParameterCenter.MyAlliance;
                card.Data = row;
                card.User = ParameterCenter.MyUser;
                card.OnClicked += OnCardClicked;
                card.OnHyperlink += OnCardHyperlink;
            });
            card?.Open();
            // The time is looked at only after a card is opened, so every frame gets at least one
            // card and may run past the budget. At 12 ms a card, the third brings the total to 36
            // ms and the rest wait for the next frame.
            if (watch.Elapsed >= FrameBudget)
            {
                watch.Restart();
                yield return null;
            }
        }
    }

    /// <summary>
    /// Covers the cards added so far; while FillCards is still running, later ones take the
    /// alliance when they are added. Data stays as it was set, since a card's kind does not change.
    /// </summary>
    private void Redraw()
    {
        foreach (var card in CardRows)
        {
            card.Alliance = ParameterCenter.MyAlliance;
            card.Open();
        }
    }

    /// <summary>
    /// A link in a card closes the window whichever it is; neither the name nor the link is
    /// examined.
    /// </summary>
    private void OnCardHyperlink(SubUiBehaviour card, string name, string link) => Close();

    private void OnCardClicked(SubUiBehaviour sender, string name)
    {
        // A card without its table row cannot tell what to build or find, so its clicks are
        // dropped.
        if (sender is not AllianceBuildingCard { Data: { } row } card)
        {
            return;
        }

        switch (name)
        {
            case AllianceBuildingCard.BuildButton:
                Build(row);
                break;
            // The building is looked up at the moment of the click. If it has gone since the last
            // redraw, the case does not match and nothing happens.
            case AllianceBuildingCard.LocationButton when card.AllianceBuilding is { } building:
                GoTo(building);
                break;
        }
    }

    private void Build(AllianceBuildingData row)
    {
        SceneSystem.Required.Current?.Active<FieldSubScene>();
        // A missing user counts as R0, which GradeRefusal turns down for each row. The field
        // sub-scene has been requested by now, for a refused grade as well; a refusal leaves this
        // window open.
        if (GradeRefusal(row, My.User?.AllianceMemberCenter.Grade ?? AllianceMemberGrade.R0) is { } refusal)
        {
            UiSystem.Required.ShowMessage(refusal);
            return;
        }

        // The table row goes along as the command's argument and tells the builder which kind to
        // place.
        PlayCommand<AllianceBuildingBuilder>(null, null, row);
        UiSystem.Required.Close<AllianceCommon>();
        Close();
    }

    private void GoTo(AllianceBuilding building)
    {
        if (SceneSystem.Required.Current?.ActiveSubScene is LobbySubScene)
        {
            // From the lobby the selection has to wait for the change of sub-scene, so it is left
            // to a handler, attached before the gate opens so that the change is not missed.
            GameStateHelper.OnSubSceneChanged += AfterGate;
            UiSystem.Required.Open<FieldGateHoleByButton>();
        }
        else
        {
            Select(building);
        }

        Close();
        UiSystem.Required.Close<AllianceCommon>();

        // Runs once: it detaches itself on the first sub-scene change, whichever that is, or later
        // changes would select the building again. It keeps the building from the click, so it
        // does not need the window, which is closed by then.
        void AfterGate(SubScene _)
        {
            GameStateHelper.OnSubSceneChanged -= AfterGate;
            Select(building);
        }
    }

    private static void Select(AllianceBuilding building)
    {
        KingdomObjectSelectionHelper.FocusTo(building);
        KingdomObjectSelectionHelper.Select(building);
    }
}

/*
 * Runs a quest's guide as a routine: Play checks the objective, opens a Throbber and drives
 * Dispatch step by step, and Dispatch turns the address into a scene change, a focus or a preset.
 * Derived guides supply the quest's data and override the steps that differ. Malformed address
 * data is thrown as FormatException, which Play logs before it ends the guide. EndPlay resets the
 * shared state, namely the playing flag, the Throbber flag and the parsed query, both after a run
 * and when the guide is disabled. Independently of a run, OnUpsert shuts the indicator of a quest
 * that has become satisfied.
 */
using System.Collections;
using System.Collections.Specialized;
using System.Globalization;
using Engine.Objects;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// What the three quest guides share: the step routine that reads a quest's guide address, makes the needed
/// sub-scene active, does the action there and shows the quest's guide indicator. The address is data only: its
/// host names the action and its query the parameters; nothing is ever opened or fetched from it. Every end of a
/// routine, a data error or the guide going inactive included, closes its busy indicator and lets the next one run.
/// </summary>
public abstract class QuestGuideBehaviour<TQuest> : Behaviour
    where TQuest : class
{
    /// <summary>
    /// The step, in hex distance, by which NearestResource widens its search: 30, 60, then 90.
    /// </summary>
    public const int InMyYardRadius = 30;
    /// <summary>
    /// A guide address with exactly this text, case included, counts as no guide, just like a null
    /// or empty one.
    /// </summary>
    public const string NoGuide = "empty";
    public const string NoResourceKey = "$str_ui_search_no_resource";
    public const string NoTrainingKey = "$str_ui_quest_msg_no_training";
    public const string NoBuildingKey = "$str_ui_quest_msg_no_building";
    public const string NoSlotKey = "$str_ui_not_enough_slot";

    /// <summary>
    /// Query parameter names: "type" and "key" are read from the guide address, "tier" from the
    /// objective address.
    /// </summary>
    private const string TypeName = "type";
    private const string KeyName = "key";
    private const string TierName = "tier";

    // The request whose reply the guide awaits: no step of the guides sends one, so it is 0 unless a step asks.
    private long _packetId;
    /// <summary>
    /// True from the point where Play has accepted the guide address text until EndPlay; the static
    /// Guide methods drop a quest while it is set.
    /// </summary>
    private bool _playing;
    /// <summary>
    /// Remembers that this guide opened the Throbber, so EndPlay closes it once and leaves it alone
    /// when no guide ran.
    /// </summary>
    private bool _throbberOpen;
    /// <summary>
    /// The parameters of the running guide's address: set by Dispatch, read by SaveHero, cleared by
    /// EndPlay.
    /// </summary>
    private NameValueCollection? _query;

    /// <summary>The guide actions an address's host names, matched without regard to case; only the main quest guide saves values.</summary>
    public enum GuideActionType
    {
        /// <summary>
        /// The member names are the address format, because ParseEnum matches the host against them
        /// and refuses numbers. Renaming a member breaks the addresses that use its name.
        /// </summary>
        Searching = 0,
        HUD = 1,
        Building = 2,
        MovableBuilding = 3,
        EmptySlot = 4,
        FieldHud = 5,
        FindBuilding = 6,
        SceneChange = 7,
        LockedGroup = 8,
        SaveValue = 9,
    }

    public enum FindBuildType
    {
        /// <summary>
        /// Matched by name against the "type" parameter of a FindBuilding address.
        /// </summary>
        Building = 0,
        Training = 1,
    }

    public bool Playing => _playing;

    /// <summary>The id of the request whose reply the guide awaits; 0 for none.</summary>
    internal long PacketId => _packetId;

    /// <summary>"MainQuest", "SubQuest" or "DailyQuest": the start of the guide's log lines.</summary>
    protected abstract string KindName { get; }

    /// <summary>The start of the unknown-action and find-building error lines (the sub quest guide writes it in lower case).</summary>
    protected virtual string ErrorKindName => KindName;

    public IEnumerator Play(TQuest quest)
    {
        // Play is an iterator, so this throws at the first MoveNext and not at the call to Play.
        ArgumentNullException.ThrowIfNull(quest);
        var objective = ObjectiveUri(quest);
        // Runs before the guide address is looked at, so a gear objective gets its preset even
        // when the quest has no guide. False ends the routine before anything has been opened.
        if (!ObjectiveStep(objective))
        {
            yield break;
        }

        var guide = GuideUri(quest);
        if (string.IsNullOrEmpty(guide) || guide == NoGuide)
        {
            // A quest without a guide still clears the indicator left showing and lets the
            // reserved dialog play; no Throbber is opened, so EndPlay is not needed.
            IndicatorSystem.Required.ForceIndicatorShutdown(IndicatorSystem.Required.CurrentIndicatorName);
            Log.WriteLine("{0} GuideUri Text Null : {1}", KindName, DataKey(quest));
            QuestDialogSystem.PlayReservedQuestDialog();
            yield break;
        }

        // From here on EndPlay has to run, or Playing stays true and later quests are dropped.
        _playing = true;
        UiParameterContainer.ForceThrobber = false;
        UiParameterContainer.ThrobberReason = GetType().FullName ?? GetType().Name;
        UiSystem.Required.Open<Throbber>();
        _throbberOpen = true;
        // Dispatch is an iterator too: nothing in it runs until MoveNext below, which puts its
        // format errors inside the try.
        var steps = Dispatch(quest, guide);
        while (true)
        {
            bool more;
            // The steps are driven by hand because C# allows no yield return inside a try that has
            // a catch. Only MoveNext sits in the try, and the yield follows outside it.
            try
            {
                more = steps.MoveNext();
            }
            catch (FormatException error)
            {
                // Bad quest data ends the guide with a log line; the break leads to the same
                // clean-up as a normal end.
                Log.Error(error.Message);
                break;
            }

            if (!more)
            {
                break;
            }

            yield return steps.Current;
        }

        // Comes before the dialog, so Playing is already false and the Throbber closed when the
        // reserved dialog starts.
        EndPlay();
        QuestDialogSystem.PlayReservedQuestDialog();
    }

    /// <summary>The reply the guide awaited has come: it stops listening to the channel and awaits none.</summary>
    public void Instance_OnReceived(long id, Packets.ReplyPacket reply)
    {
        // The channel delivers replies to other requests as well; those leave the wait untouched.
        if (id != _packetId)
        {
            return;
        }

        NetworkSystem.Required.OnReceived -= Instance_OnReceived;
        _packetId = 0;
    }

    /// <summary>
    /// Makes a scene of <typeparamref name="SceneType"/> current and <typeparamref name="SubSceneType"/> its active
    /// sub-scene, waiting for each change (<see cref="SceneChangeWait"/>); the city and the map are entered through
    /// their gate holes.
    /// </summary>
    public IEnumerator EnsureScene<SceneType, SubSceneType>()
        where SceneType : Scene, new()
        where SubSceneType : SubScene, new() =>
        FocusHelper.EnsureScene<SceneType, SubSceneType>(FocusHelper.ThroughGateHole<SubSceneType>());

    public bool FindSquadForMonsterHunt(int level)
    {
        // Compares the monster's displayed level, where FindSquadForTown compares its data key. A
        // squad whose monster has no data yields null, which equals no level, not even 0.
        if (HuntingSquads().FirstOrDefault(squad => squad.TargetCenter.MonsterSquad?.Data?.DisplayLevel == level) is not { } squad)
        {
            return false;
        }

        KingdomObjectSelectionHelper.Select(squad);
        KingdomObjectSelectionHelper.FocusTo(squad);
        return true;
    }

    public bool FindSquadForTown(long key)
    {
        if (HuntingSquads().FirstOrDefault(squad => squad.TargetCenter.MonsterSquad?.Data?.Key == key) is not { } squad)
        {
            return false;
        }

        // Only focuses the squad, whereas the monster hunt search also selects it.
        KingdomObjectSelectionHelper.FocusTo(squad);
        return true;
    }

    /// <summary>
    /// Focuses the player's own building of the type, or shows a message when there is none.
    /// Dispatch creates the quest's indicator afterwards in both cases.
    /// </summary>
    public void EnsureBuilding(BuildingLevelType buildingtype)
    {
        if (GameManager.Required.Managers.BuildingManager.FindByUserAndType(My.UserInstanceId, buildingtype) is { } building)
        {
            LobbyObjectSelectionHelper.FocusTo(building, true);
        }
        else
        {
            UiSystem.Required.ShowMessage(NoResourceKey);
        }
    }

    public void EnsureFindBuilding(FindBuildType findBuildingType)
    {
        // Without a user there are no centers to search, so the call ends with neither focus nor
        // message.
        if (My.User is not { } user)
        {
            return;
        }

        switch (findBuildingType)
        {
            case FindBuildType.Training:
                // This array and the next are parallel: an index found here picks the building
                // type there, so both must keep the same order. If only Rider is training, the
                // index is 2 and CavalryBarracks is focused. When several train, the earliest in
                // the array wins.
                var barracks = new[] { user.BarracksCenter.Footman, user.BarracksCenter.Ranger, user.BarracksCenter.Rider, user.BarracksCenter.SiegeWeapon };
                var kinds = new[] { BuildingLevelType.InfantryBarracks, BuildingLevelType.ArcherBarracks, BuildingLevelType.CavalryBarracks, BuildingLevelType.ArtilleryBarracks };
                var training = Array.FindIndex(barracks, static b => b?.WorkCenter.IsTraining == true);
                if (training >= 0)
                {
                    LobbyObjectSelectionHelper.FocusTo(GameManager.Required.Managers.BuildingManager.FindByUserAndType(My.UserInstanceId, kinds[training]), true);
                }
                else
                {
                    UiSystem.Required.ShowMessage(NoTrainingKey);
                }

                break;
            case FindBuildType.Building:
                // Fixed buildings come first, then movable resources, military camps and healing
                // wards; the first one found at work on its level is focused. The Cast gives the
                // chained lists the common element type that Concat needs.
                if (user.BuildingCenter.All.FirstOrDefault(static b => b.LevelCenter.Doing) is { } building)
                {
                    LobbyObjectSelectionHelper.FocusTo(building, true);
                }
                else if (user.MovableResourceCenter.All.Cast<IMovableBuilding>().Concat(user.MovableMilitaryCampCenter.All).Concat(user.MovableHealingWardCenter.All)
                    .FirstOrDefault(static b => b.LevelUpCenter.Doing) is { } movable)
                {
                    LobbyObjectSelectionHelper.FocusTo(movable.AsSuperBuilding, true);
                }
                else
                {
                    UiSystem.Required.ShowMessage(NoBuildingKey);
                }

                break;
            default:
                // Dispatch passes only defined values, so this is reached by a direct call with an
                // undefined one.
                throw new FormatException(string.Format(CultureInfo.InvariantCulture, "{0} FindBuilding Function Parameter Type is Invalid Type = {1}", ErrorKindName, findBuildingType));
        }
    }

    /// <summary>The movable building of the kind with the highest level, the first of equal levels; none for another kind.</summary>
    public static IMovableBuilding? HighestMovable(MovableBuildingLevelType kind)
    {
        var managers = GameManager.Required.Managers;

        IEnumerable<IMovableBuilding> all = kind switch
        {
            MovableBuildingLevelType.FoodResource or MovableBuildingLevelType.IronResource or MovableBuildingLevelType.StoneResource or MovableBuildingLevelType.WoodResource
                => managers.MovableResourceManager.FindAllByBuildingLevelType(kind),
            MovableBuildingLevelType.MilitaryCamp => managers.MovableMilitaryCampManager.FindAllByBuildingLevelType(kind),
            MovableBuildingLevelType.HealingWard => managers.MovableHealingWardManager.FindAllByBuildingLevelType(kind),
            _ => [],
        };
        // The manager calls above take no user, so ownership is filtered here. OrderByDescending
        // is a stable sort, which keeps the first of equal levels in front.
        return all.Where(static b => b.Owner.Active is { } owner && owner.Record.InstanceId == My.UserInstanceId)
            .OrderByDescending(static b => b.LevelUpCenter.Level).FirstOrDefault();
    }

    /// <summary>The first slot free and open for building, in the manager's order.</summary>
    public static MovableBuildingSlot? FirstEmptySlot() => GameManager.Required.Managers.MovableBuildingSlotManager.All.FirstOrDefault(static slot => slot.BuildEnable);

    /// <summary>The resource site of the kind nearest the castle when it lies less than three widenings of the yard's radius away.</summary>
    public static Treasure? NearestResource(ResourceType type)
    {
        var sites = GameManager.Required.Managers.TreasureManager;
        // Distance is measured from the castle, so without one no site can be chosen.
        if (My.Castle is not { } castle)
        {
            return null;
        }

        // Sorted by distance, so the first site that passes the radius test below is also the
        // nearest.
        var candidates = sites.All.Where(site => site.ResourceType == type).OrderBy(site => site.Hex.GetDistance(castle.Hex)).ToList();
        // The bound is strict in each round. A site at distance 45 fails at 30 and is found at 60;
        // one at 89 is found in the last round, and one at exactly 90 is not found.
        for (var radius = InMyYardRadius; radius <= InMyYardRadius * 3; radius += InMyYardRadius)
        {
            if (candidates.FirstOrDefault(site => site.Hex.GetDistance(castle.Hex) < radius) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Listens to the channel for the reply to the request <paramref name="packetId"/>.</summary>
    internal void AwaitReply(long packetId)
    {
        // There is room for one id: a second call replaces the first, whose reply is then ignored.
        // Removing the handler before adding it keeps a single subscription across repeated calls.
        _packetId = packetId;
        var network = NetworkSystem.Required;
        network.OnReceived -= Instance_OnReceived;
        network.OnReceived += Instance_OnReceived;
    }

    protected abstract string? ObjectiveUri(TQuest quest);

    /// <summary>
    /// Null, empty or the NoGuide text makes Play end without a guide.
    /// </summary>
    protected abstract string? GuideUri(TQuest quest);

    protected abstract long DataKey(TQuest quest);

    /// <summary>
    /// Null or empty means the quest has no indicator of its own, and OnUpsert then leaves the
    /// current one alone.
    /// </summary>
    protected abstract string[]? IndicatorSteps(TQuest quest);

    protected abstract void CreateIndicator(TQuest quest);

    /// <summary>
    /// OnEnable passes true and OnDisable false; an implementation has to attach its handler only
    /// once and detach it on false.
    /// </summary>
    protected abstract void Subscribe(bool on);

    /// <summary>The Searching action's resource search; nothing by default.</summary>
    protected virtual void SearchResource(ResourceType type, TQuest quest)
    {
    }

    /// <summary>
    /// Focuses the player's highest building of the kind. If there is none, it stores the kind and
    /// focuses a free slot where one could be built.
    /// </summary>
    protected virtual IEnumerator EnsureMoveableBuilding(MovableBuildingLevelType kind)
    {
        if (HighestMovable(kind) is { } building)
        {
            LobbyObjectSelectionHelper.FocusTo(building.AsSuperBuilding, true);
        }
        else
        {
            UiParameterContainer.GuideSelectedMovableBuildingLevelType = kind;
            EnsureEmptySlot();
        }

        // There is nothing to wait for, but the method needs a yield to be an iterator that
        // Dispatch can hand on.
        yield break;
    }

    /// <summary>Focuses the first slot that can take a building, without selecting it; none free, nothing.</summary>
    public static void EnsureEmptySlot() => LobbyObjectSelectionHelper.FocusTo(FirstEmptySlot(), false);

    protected virtual void EmptySlotAction(TQuest quest, MovableBuildingLevelType? kind)
    {
        // Without a kind there is no preset and no indicator, only the focus on a free slot.
        if (kind is { } type)
        {
            UiParameterContainer.GuideSelectedMovableBuildingLevelType = type;
            CreateIndicator(quest);
        }

        EnsureEmptySlot();
    }

    /// <summary>The main quest guide's hero preset; no other guide has it.</summary>
    protected virtual bool SaveValue(TQuest quest) => false;

    /// <summary>
    /// Leaves the search as a preset in UiParameterContainer and moves no focus itself.
    /// </summary>
    protected void SetResourceSearch(ResourceType type)
    {
        UiParameterContainer.LastSearchingType = SearchingType.Resource;
        UiParameterContainer.ResourceType = type;
    }

    /// <summary>Shuts the indicator of the batch's first satisfied quest when it is the one showing.</summary>
    protected void OnUpsert<T>(IReadOnlyList<T> quests, Func<T, bool> satisfied)
        where T : TQuest
    {
        ArgumentNullException.ThrowIfNull(quests);
        var first = quests.FirstOrDefault(satisfied);
        // Only the first satisfied quest of the batch is considered. If it has no indicator steps,
        // later satisfied quests are not examined.
        if (first is null || IndicatorSteps(first) is not { Length: > 0 })
        {
            return;
        }

        var indicators = IndicatorSystem.Required;
        // An indicator is tied to a quest by name: it must equal the host of the objective
        // address. A null or malformed address fails TryCreate and leaves the indicator showing.
        if (Uri.TryCreate(ObjectiveUri(first), UriKind.Absolute, out var objective) && indicators.CurrentIndicatorName == objective.Host)
        {
            indicators.ForceIndicatorShutdown(indicators.CurrentIndicatorName);
        }
    }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable()
    {
        // A stopped routine never reaches the EndPlay at its own end, so the call below does it.
        // Without that call the Throbber would stay open and Playing would block every later
        // guide.
        StopAllRoutines();
        Subscribe(false);
        EndPlay();
    }

    /// <summary>
    /// Accepts member names in any case but no numbers. Enum.TryParse alone would also take digits,
    /// so int.TryParse rules them out: "training" gives Training, while "1" fails although Training
    /// is 1. Null text fails as well, which makes the parameter mandatory.
    /// </summary>
    protected static T ParseEnum<T>(string? text, string what)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value) && !int.TryParse(text, out _)
            ? value
            : throw new FormatException(what + text);

    /// <summary>
    /// A missing parameter counts as 0, but text that is present must be a whole number: null gives
    /// 0, "12" gives 12, and an empty or non-numeric text throws.
    /// </summary>
    private static int ParseInt(string? text, string what) =>
        text is null ? 0 : int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException(what + text);

    /// <summary>
    /// Squads that target a monster and are not on their way back, so a finished hunt does not
    /// satisfy a new search.
    /// </summary>
    private static IEnumerable<HeroSquad> HuntingSquads() =>
        My.HeroSquads.Where(static squad => squad.TargetCenter.MonsterSquad is not null && !squad.ScheduleCenter.Returning);

    private void EndPlay()
    {
        // EndPlay may run when no guide is active, as on disabling an idle guide; the flag then
        // skips the close.
        if (_throbberOpen)
        {
            _throbberOpen = false;
            UiSystem.Required.Close<Throbber>();
        }

        _playing = false;
        _query = null;
    }

    // A gear objective preselects the first gear of its tier the player does not own yet.
    private static bool ObjectiveStep(string? objective)
    {
        // True means that the guide may go on. A missing or malformed objective, or one of an
        // unknown type, has nothing to prepare and does not stop the quest.
        if (!Uri.TryCreate(objective, UriKind.Absolute, out var address) || !Enum.TryParse<QuestObjectiveType>(address.Host, ignoreCase: true, out var type))
        {
            return true;
        }

        if (type is not (QuestObjectiveType.LordGearCraft or QuestObjectiveType.LordGearCraftStart))
        {
            return true;
        }

        var tierText = MyHttpUtility.ParseQueryString(address.Query)[TierName];
        // A gear objective needs a readable tier; a missing one fails here too, and Play then ends
        // without a guide.
        if (!int.TryParse(tierText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tier))
        {
            Log.Error("LordGearCraft Objective tier is Invalid = " + tierText);
            return false;
        }

        // An InstanceId of 0 marks gear not yet owned. When no gear fits, the key becomes 0, which
        // also replaces the preset of an earlier quest.
        UiParameterContainer.GuideLordgearKey = GameManager.Required.Managers.LordGearManager.All
            .FirstOrDefault(gear => gear.Record.InstanceId == 0 && gear.Data?.Tier == tier)?.Record.Key ?? 0;
        return true;
    }

    /// <summary>
    /// Each action first brings up the scene it needs, because the focus and selection that follow
    /// act on objects there. Parameters are mostly parsed after that wait, so a bad one is reported
    /// once the scene has already changed.
    /// </summary>
    private IEnumerator Dispatch(TQuest quest, string guide)
    {
        if (!Uri.TryCreate(guide, UriKind.Absolute, out var address))
        {
            throw new FormatException(KindName + " GuideUri is Invalid = " + guide);
        }

        // Stored in the field before the action runs, because SaveHero reads its parameters from
        // there and not from arguments.
        _query = MyHttpUtility.ParseQueryString(address.Query);
        var type = _query[TypeName];
        var key = _query[KeyName];
        // The host names the action. Uri returns host names in lower case, so the match has to
        // ignore case: "emptyslot" gives EmptySlot.
        var action = ParseEnum<GuideActionType>(address.Host, ErrorKindName + " Action Function Parameter Type is Invalid Type = ");
        switch (action)
        {
            case GuideActionType.Searching:
                yield return EnsureScene<KingdomScene, FieldSubScene>();
                // Must come before the search: a search that finds its target at once shuts the
                // current indicator, and in the other order the new one would stay on.
                CreateIndicator(quest);
                FindSearching(ParseEnum<SearchingType>(type, KindName + " Searching Function Parameter Type is Invalid Type = "), key, quest);
                break;
            case GuideActionType.HUD:
                // Changes no scene: the indicator is created in whichever one is current.
                CreateIndicator(quest);
                break;
            case GuideActionType.Building:
                yield return EnsureScene<KingdomScene, LobbySubScene>();
                EnsureBuilding(ParseEnum<BuildingLevelType>(type, "Building Function Parameter Type is Invalid Type = "));
                CreateIndicator(quest);
                break;
            case GuideActionType.MovableBuilding:
                yield return EnsureScene<KingdomScene, LobbySubScene>();
                // The type is parsed here, as an argument, so a bad one throws inside Dispatch
                // where Play catches it.
                yield return EnsureMoveableBuilding(ParseEnum<MovableBuildingLevelType>(type, "MovableBuilding Function Parameter Type is Invalid Type = "));
                CreateIndicator(quest);
                break;
            case GuideActionType.EmptySlot:
                yield return EnsureScene<KingdomScene, LobbySubScene>();
                // The type is optional only for this action; null is passed on and each guide
                // decides what to do without a kind.
                EmptySlotAction(quest, type is null ? null : ParseEnum<MovableBuildingLevelType>(type, "EmptySlot Function Parameter Type is Invalid Type = "));
                break;
            case GuideActionType.FieldHud:
                yield return EnsureScene<KingdomScene, FieldSubScene>();
                CreateIndicator(quest);
                break;
            case GuideActionType.FindBuilding:
                yield return EnsureScene<KingdomScene, LobbySubScene>();
                EnsureFindBuilding(ParseEnum<FindBuildType>(type, ErrorKindName + " FindBuilding Function Parameter Type is Invalid Type = "));
                CreateIndicator(quest);
                break;
            // Both scene names lead into KingdomScene and differ in the sub-scene: "KingdomScene"
            // opens the field, "LobbyScene" the lobby. No indicator is created for a scene change.
            case GuideActionType.SceneChange when string.Equals(type, "KingdomScene", StringComparison.OrdinalIgnoreCase):
                yield return EnsureScene<KingdomScene, FieldSubScene>();
                break;
            case GuideActionType.SceneChange when string.Equals(type, "LobbyScene", StringComparison.OrdinalIgnoreCase):
                yield return EnsureScene<KingdomScene, LobbySubScene>();
                break;
            case GuideActionType.SceneChange:
                // Only logged, not thrown, so the routine ends as a normal one.
                Log.Error("SceneChange Action Function Parameter Type is Invalid Type = " + type);
                break;
            case GuideActionType.LockedGroup:
                yield return EnsureScene<KingdomScene, LobbySubScene>();
                // Unlike a monster level, the key is mandatory here: a missing one throws instead
                // of counting as 0.
                var groupKey = long.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) ? parsed : throw new FormatException("LockedGroup key is Invalid = " + key);
                LobbyObjectSelectionHelper.FocusTo(GameManager.Required.Managers.MovableBuildingLockedGroupManager.FindByDataKey(groupKey), true);
                break;
            case GuideActionType.SaveValue:
                // The base returns false, so a guide without presets reports this action as an
                // invalid one.
                if (!SaveValue(quest))
                {
                    throw new FormatException(ErrorKindName + " Action Function Parameter Type is Invalid Type = " + address.Host);
                }

                break;
        }
    }

    /// <summary>
    /// Carries out the search a Searching address asks for, or leaves it as a preset. What keyValue
    /// means depends on the kind: a level for monsters, a resource name for resources, unused for
    /// strongholds.
    /// </summary>
    private void FindSearching(SearchingType searchingType, string? keyValue, TQuest quest)
    {
        switch (searchingType)
        {
            case SearchingType.Stronghold:
                UiParameterContainer.LastSearchingType = SearchingType.Stronghold;
                break;
            case SearchingType.Monster:
                var level = ParseInt(keyValue, "Monster level is Invalid = ");
                // With key "12", a squad already heading for a monster of displayed level 12 is
                // focused and the indicator is shut, as there is nothing left to point at.
                // Otherwise the type and level are stored as the search preset.
                if (FindSquadForMonsterHunt(level))
                {
                    IndicatorSystem.Required.ForceIndicatorShutdown(IndicatorSystem.Required.CurrentIndicatorName);
                }
                else
                {
                    UiParameterContainer.LastSearchingType = SearchingType.Monster;
                    UiParameterContainer.GuideSelectedMonsterLevel = level;
                }

                break;
            case SearchingType.Resource:
                // The name is mandatory. What follows depends on the guide: the base does nothing,
                // the main quest guide stores a preset, and the daily one first looks for a site
                // near the castle.
                SearchResource(ParseEnum<ResourceType>(keyValue, "Resource Type is Invalid = "), quest);
                break;
            default:
                // Reached by a search type that is defined but has no case above.
                throw new FormatException(string.Format(CultureInfo.InvariantCulture, "{0} Searching Function Parameter Type is Invalid Type = {1}", KindName, searchingType));
        }
    }

    /// <summary>The hero preset of <see cref="GuideActionType.SaveValue"/>: the player's hero whose unit key is "key".</summary>
    protected void SaveHero()
    {
        // Relies on the query Dispatch has stored, so it works only during a running guide.
        // Another type or a missing key leaves the current preset as it is.
        if (!string.Equals(_query?[TypeName], "Hero", StringComparison.OrdinalIgnoreCase) || _query?[KeyName] is not { } key)
        {
            return;
        }

        var unitKey = ParseInt(key, "Hero key is Invalid = ");
        // Assigned even without a match: an unknown unit key, or no user, sets the preset to null
        // and so drops an earlier hero.
        UiParameterContainer.Hero = My.User?.HeroCenter.All.FirstOrDefault(hero => hero.UnitData?.Key == unitKey);
    }
}

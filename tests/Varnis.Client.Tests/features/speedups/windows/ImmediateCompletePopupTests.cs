/*
 * Runs the finish-now popups against live jobs in a simulated city, checking that they show a
 * price, send their finish request only once and close when the job ends. Arrange puts a running
 * or finished job into the city, Open points the shared UiParameterContainer at the matching
 * building and opens the popup, and Press clicks its finish button. One table of popup, building
 * and request feeds both theories. The last test inspects the popup types by reflection and needs
 * no job.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.SpeedUps.Windows;

/// <summary>The six finish-now popups on their one base, each over its own running job in the city.</summary>
public sealed class ImmediateCompletePopupTests : IDisposable
{
    private const long Footman = 1001;
    private const long SpikeTrap = 30101;
    /// <summary>
    /// Has to grow with each new finish-now popup that is not in the Popups table, or the count in
    /// the log name test fails.
    /// </summary>
    private const int MovableFinishNows = 9;

    private readonly CityWindowsHost _city = new();

    /// <summary>
    /// Loads the sample tables that the troop, trap, barracks and hospital jobs refer to. The large
    /// gold balance keeps the shortage popup out of the way, so that a press reaches the finish
    /// request.
    /// </summary>
    public ImmediateCompletePopupTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Trap, "Lobby/TrapList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Barracks, "Lobby/BarracksList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Hospital, "Lobby/HospitalList.xml");
        _city.Points(gold: 10_000_000, resources: 100_000);
    }

    /// <summary>
    /// The third column is matched against both the last segment of the request path and the name
    /// of the sent packet, so it must be spelled exactly as the request.
    /// </summary>
    public static TheoryData<Type, BuildingLevelType, string> Popups => new()
    {
        { typeof(LevelUpImmediateCompletePopup), BuildingLevelType.Warehouse, "BuildingLevelUpFinish" },
        { typeof(TreatmentImmediateCompletePopup), BuildingLevelType.Hospital, "ImmediatelyDoneStartedTreatmentTroop" },
        { typeof(TrapSetupImmediateCompletePopup), BuildingLevelType.Trap, "TrapSetupFinish" },
        { typeof(CraftingImmediateCompletePopup), BuildingLevelType.Blacksmith, "LordGearForgeFinish" },
        { typeof(ResearchSkillImmediateCompletePopup), BuildingLevelType.Academy, "ResearchSkillLevelUpFinish" },
        { typeof(TrainingImmediateCompletePopup), BuildingLevelType.InfantryBarracks, "ImmediatelyDoneStartedTrainingTroop" },
    };

    public void Dispose() => _city.Dispose();

    [Theory]
    [MemberData(nameof(Popups))]
    public void APressWhileTheFinishWaitsForItsReply_DoesNothing_AndTheReplyEndsTheWait(Type popup, BuildingLevelType kind, string request)
    {
        // Keeps the server's answer back, so that the second press surely happens while the first
        // request is still waiting.
        using var held = new ManualResetEventSlim();
        _city.Game.Server.Respond(asked =>
        {
            if (asked.Path.EndsWith("/" + request, StringComparison.Ordinal))
            {
                // The limit of 30 seconds stops a failing test from blocking the server for good.
                // Other requests are answered at once.
                held.Wait(TimeSpan.FromSeconds(30));
            }

            return LoopbackReply.Of(new Packets.NoReply());
        });
        Arrange(kind);

        Press(Open(popup, kind));
        // Waits until the request has really gone out; without this the second press might come
        // before there was a reply to wait for.
        Assert.True(_city.Game.RunUntil(() => _city.Sent(request).Count == 1), "the finish was not sent");
        // Counted after the first press, so that the later comparison covers the second press
        // alone. It must be ignored silently, not refused with a log line.
        var warnings = Refusals();
        Press(Open(popup, kind));
        _city.Step(2);
        // Must come before Settle, which would otherwise run while the reply is still held back.
        held.Set();
        _city.Settle();

        Assert.Single(_city.Sent(request));
        Assert.Equal(warnings, Refusals());
        Assert.False(_city.Windows.IsVisible<GoldShortagePopup>());
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void ThePopup_ShowsTheTimeLeftAndThePrice_AndClosesOnceTheJobIsOver(Type popup, BuildingLevelType kind, string request)
    {
        Arrange(kind);
        var window = Open(popup, kind);

        Assert.NotEqual(string.Empty, window.Find<Engine.UI.TextLabel>(ImmediateCompletePopup.RemainTimeText)!.Text);
        Assert.NotEqual(string.Empty, window.Find<Engine.UI.TextLabel>(ImmediateCompletePopup.RequireGoldText)!.Text);

        // Writes the same job again, now over, while the popup is open. The popup has to notice
        // this by itself and close without sending a finish.
        Arrange(kind, running: false);
        Assert.True(_city.Game.RunUntil(() => !window.IsOpen), "the popup stayed open after its job");
        Assert.Empty(_city.Sent(request));
    }

    [Fact]
    public void EveryFinishNowPopup_NamesItselfInItsLogLines()
    {
        // GetUninitializedObject skips the constructors, so LogName must not depend on anything
        // set in a constructor or field initializer. Abstract types are left out because they
        // cannot be instantiated.
        var names = typeof(ImmediateCompletePopup).Assembly.GetTypes()
            .Where(static type => type.IsSubclassOf(typeof(ImmediateCompletePopup)) && !type.IsAbstract)
            .ToDictionary(static type => type, static type => ((ImmediateCompletePopup)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type)).LogName);

        // The six above, and the movable buildings' nine: three jobs of three kinds (their own tests hold them).
        Assert.Equal(Popups.Count() + MovableFinishNows, names.Count);
        Assert.Equal("PopupTreatmentImmediatelyComplete", names[typeof(TreatmentImmediateCompletePopup)]);
        Assert.Equal("PopupCraftingImmediatelyComplete", names[typeof(CraftingImmediateCompletePopup)]);
        // Two popups sharing a name could not be told apart in the log.
        Assert.Equal(names.Count, names.Values.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// A running job began 30 minutes ago and has 30 to go, while a finished one ended a minute
    /// ago. Records keep fixed instance ids, so a second call for the same kind replaces the first
    /// job and does not add another.
    /// </summary>
    private void Arrange(BuildingLevelType kind, bool running = true)
    {
        var end = running ? CityWindowsHost.Now.AddMinutes(30) : CityWindowsHost.Now.AddMinutes(-1);
        var start = CityWindowsHost.Now.AddMinutes(-30);
        var me = CityWindowsHost.Me;
        var managers = _city.Managers;
        switch (kind)
        {
            case BuildingLevelType.Warehouse:
                // A level-up is held by a worker slot and not by a building record, so null time
                // left means no job. This case returns without reaching the Publish below.
                _city.Workers(defaultLeft: running ? TimeSpan.FromMinutes(30) : null, expansionOpen: null, target: _city.Building(kind));
                return;
            case BuildingLevelType.Hospital:
                managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 72, UserInstanceId = me, Records = [new TreatmentRecord { InstanceId = 900, Quantity = 4, TroopDataKey = Footman }], TreatmentTroopStartTime = start, TreatmentTroopEndTime = end }]);
                break;
            case BuildingLevelType.Trap:
                managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 71, UserInstanceId = me, SetupTrapDataKey = SpikeTrap, SetupTrapQuantity = 5, SetupTrapStartTime = start, SetupTrapEndTime = end }]);
                break;
            case BuildingLevelType.Blacksmith:
                managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = me, LordGearDataKey = 600101, ForgeStartTime = start, ForgeEndTime = end }]);
                break;
            case BuildingLevelType.Academy:
                managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = 49, UserInstanceId = me }]);
                // The academy points to the skill by instance id 49, so that the skill record
                // above has to exist too.
                managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = 50, UserInstanceId = me, LevelUpResearchSkillInstanceId = 49, ResearchSkillLevelUpStartTime = start, ResearchSkillLevelUpEndTime = end }]);
                break;
            // Any kind without a case of its own is treated as a barracks and copied into the
            // record, so a new kind of job needs its own case.
            default:
                managers.BarracksManager.Upsert([new BarracksDataRecord { InstanceId = 73, UserInstanceId = me, BuildingLevelType = kind, TrainingTroopKey = Footman, TrainingTroopQuantity = 5, TrainingTroopStartTime = start, TrainingTroopEndTime = end }]);
                break;
        }

        _city.Publish();
    }

    /// <summary>
    /// The building is set before opening because the popup finds its job through it. The assertion
    /// names the popup type, so that a refusal to open is not mistaken for a later failure.
    /// </summary>
    private ImmediateCompletePopup Open(Type popup, BuildingLevelType kind)
    {
        UiParameterContainer.Building = _city.Building(kind);
        var window = (ImmediateCompletePopup)_city.Windows.Open(popup)!;
        _city.Step(2);
        Assert.True(window.IsOpen, popup.Name + " did not open");
        return window;
    }

    private void Press(ImmediateCompletePopup popup) => popup.Click(ImmediateCompletePopup.ImmediatelyButton);

    /// <summary>
    /// Counts the log lines written when a command is refused; callers compare two counts, as
    /// earlier steps may already have logged some.
    /// </summary>
    private int Refusals() => _city.Game.Lines.Containing("THE COMMAND CANNOT PLAY NOW").Count;
}

/*
 * Turns the C# events of a march into objects, so that code can list them, keep tables of them and
 * subscribe by number. The static initialisers run in the order written and each entry takes the
 * next Index, so the set is complete once the type is initialised. MarchHandlers keeps a part's
 * handlers in an array by that Index, and MarchEventRelay calls Add when the first joined part
 * hears an event and Remove when the last such part leaves.
 */
namespace Varnis.Client;

/// <summary>
/// One of a march's own events that the parts of its view hear through their <see cref="MarchEventRelay"/>: how a
/// handler is put on a march's event and taken off again.
/// </summary>
public sealed class MarchEvent
{
    // Declared before the events, so that it is there when each of them lists itself.
    private static readonly List<MarchEvent> Listed = [];

    /// <summary>
    /// Outside its own class a C# event allows only += and -=, so it can't be passed on as a value.
    /// This pair of delegates does the two steps instead, and takes the march as an argument so
    /// that one entry serves any march.
    /// </summary>
    private readonly Action<HeroSquad, Action<HeroSquad>> _add;
    private readonly Action<HeroSquad, Action<HeroSquad>> _remove;

    /// <summary>
    /// Private, so the entries are just those declared below, and an array sized by All.Count has a
    /// place for each Index.
    /// </summary>
    private MarchEvent(string name, Action<HeroSquad, Action<HeroSquad>> add, Action<HeroSquad, Action<HeroSquad>> remove)
    {
        Name = name;
        _add = add;
        _remove = remove;
        // Read before the entry is listed: the first gets 0, the second 1, and All[Index] is the
        // entry itself. Listing first would make each index one too high.
        Index = Listed.Count;
        Listed.Add(this);
    }

    /// <summary>
    /// Both lambdas of an entry must name the same event, or the relay's handler would stay on the
    /// march after its parts have left.
    /// </summary>
    public static MarchEvent UserTitleDataKeyChanged { get; } = new(nameof(UserTitleDataKeyChanged), static (m, h) => m.OnUserTitleDataKeyChanged += h, static (m, h) => m.OnUserTitleDataKeyChanged -= h);

    public static MarchEvent MeSelected { get; } = new(nameof(MeSelected), static (m, h) => m.OnMeSelected += h, static (m, h) => m.OnMeSelected -= h);

    public static MarchEvent OtherSelected { get; } = new(nameof(OtherSelected), static (m, h) => m.OnOtherSelected += h, static (m, h) => m.OnOtherSelected -= h);

    public static MarchEvent Deselected { get; } = new(nameof(Deselected), static (m, h) => m.OnDeselected += h, static (m, h) => m.OnDeselected -= h);

    public static MarchEvent Focused { get; } = new(nameof(Focused), static (m, h) => m.OnFocused += h, static (m, h) => m.OnFocused -= h);

    public static MarchEvent Unfocused { get; } = new(nameof(Unfocused), static (m, h) => m.OnUnfocused += h, static (m, h) => m.OnUnfocused -= h);

    public static MarchEvent PlayRunEffect { get; } = new(nameof(PlayRunEffect), static (m, h) => m.OnPlayRunEffect += h, static (m, h) => m.OnPlayRunEffect -= h);

    public static MarchEvent StopRunEffect { get; } = new(nameof(StopRunEffect), static (m, h) => m.OnStopRunEffect += h, static (m, h) => m.OnStopRunEffect -= h);

    /// <summary>
    /// The relay compares with the Index of this entry, 8 as the ninth declared, to hold back the
    /// record that deletes a march.
    /// </summary>
    public static MarchEvent RecordChanged { get; } = new(nameof(RecordChanged), static (m, h) => m.OnRecordChanged += h, static (m, h) => m.OnRecordChanged -= h);

    public static MarchEvent StepBattleUnable { get; } = new(nameof(StepBattleUnable), static (m, h) => m.OnStepBattleUnable += h, static (m, h) => m.OnStepBattleUnable -= h);

    public static MarchEvent StepBattleEngageStart { get; } = new(nameof(StepBattleEngageStart), static (m, h) => m.OnStepBattleEngageStart += h, static (m, h) => m.OnStepBattleEngageStart -= h);

    public static MarchEvent StepDeploying { get; } = new(nameof(StepDeploying), static (m, h) => m.OnStepDeploying += h, static (m, h) => m.OnStepDeploying -= h);

    public static MarchEvent StepMoving { get; } = new(nameof(StepMoving), static (m, h) => m.OnStepMoving += h, static (m, h) => m.OnStepMoving -= h);

    public static MarchEvent StepMovingStart { get; } = new(nameof(StepMovingStart), static (m, h) => m.OnStepMovingStart += h, static (m, h) => m.OnStepMovingStart -= h);

    public static MarchEvent StepRallyReturnMoving { get; } = new(nameof(StepRallyReturnMoving), static (m, h) => m.OnStepRallyReturnMoving += h, static (m, h) => m.OnStepRallyReturnMoving -= h);

    public static MarchEvent StepRallyReturnRunning { get; } = new(nameof(StepRallyReturnRunning), static (m, h) => m.OnStepRallyReturnRunning += h, static (m, h) => m.OnStepRallyReturnRunning -= h);

    public static MarchEvent StepRallyWithdrawStart { get; } = new(nameof(StepRallyWithdrawStart), static (m, h) => m.OnStepRallyWithdrawStart += h, static (m, h) => m.OnStepRallyWithdrawStart -= h);

    public static MarchEvent StepReturnStart { get; } = new(nameof(StepReturnStart), static (m, h) => m.OnStepReturnStart += h, static (m, h) => m.OnStepReturnStart -= h);

    public static MarchEvent StepRunning { get; } = new(nameof(StepRunning), static (m, h) => m.OnStepRunning += h, static (m, h) => m.OnStepRunning -= h);

    public static MarchEvent StepRunningStart { get; } = new(nameof(StepRunningStart), static (m, h) => m.OnStepRunningStart += h, static (m, h) => m.OnStepRunningStart -= h);

    public static MarchEvent StepWaiting { get; } = new(nameof(StepWaiting), static (m, h) => m.OnStepWaiting += h, static (m, h) => m.OnStepWaiting -= h);

    /// <summary>
    /// The last entry, at index 21, so All.Count is 22.
    /// </summary>
    public static MarchEvent StepWithdrawStart { get; } = new(nameof(StepWithdrawStart), static (m, h) => m.OnStepWithdrawStart += h, static (m, h) => m.OnStepWithdrawStart -= h);

    /// <summary>Every event, each at its <see cref="Index"/>.</summary>
    public static IReadOnlyList<MarchEvent> All => Listed;

    public string Name { get; }

    /// <summary>The event's place in <see cref="All"/>.</summary>
    public int Index { get; }

    /// <summary>
    /// Remove finds the handler by delegate equality, so a caller keeps the delegate it gives here;
    /// the relay holds one for each Index.
    /// </summary>
    public void Add(HeroSquad march, Action<HeroSquad> handler) => _add(march, handler);

    public void Remove(HeroSquad march, Action<HeroSquad> handler) => _remove(march, handler);

    /// <summary>
    /// Lets the entry stand directly in a message, as in the exception MarchHandlers throws for a
    /// second handler.
    /// </summary>
    public override string ToString() => Name;
}

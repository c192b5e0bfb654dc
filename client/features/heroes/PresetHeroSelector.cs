/*
 * Relays what happens to a squad preset's three positions as events, and remembers the part of it
 * that others ask for later. A caller invokes a static method, which first stores any state in the
 * shared Positions object and then raises the matching event, so a handler that reads the Current
 * properties or FocusedHero already sees the new value. Pointer, drag and position-focus calls
 * store nothing and only pass the signal on. Level-up and grade-up calls work the other way round:
 * they look the hero up among the stored positions to choose the event, so the positions must be
 * set beforehand.
 */
using System.Numerics;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The event hub between whoever edits a squad preset and the hero setting stage: which heroes stand on the captain's
/// and the two aides' positions, which is selected, which levelled or graded up, and the stage's pointer presses,
/// drags and releases with the position they began or ended on. Kept per engine instance; it outlives the stage,
/// which listens only while it is shown.
/// </summary>
public static class PresetHeroSelector
{
    /// <summary>
    /// Reads use Peek and accept that there may be no Positions object yet, answering null or 0;
    /// writes use Current, which must yield an object to write to.
    /// </summary>
    private static readonly InstanceSlot<Positions> Slot = new(static _ => new Positions());

    /// <summary>
    /// The three set events carry a nullable hero because null empties a position. The selected
    /// events below take a real hero, since clearing the selection has its own event.
    /// </summary>
    private static readonly InstanceEvent<Action<Hero?>> SetCaptainEvent = new();
    private static readonly InstanceEvent<Action<Hero?>> SetLeftAideEvent = new();
    private static readonly InstanceEvent<Action<Hero?>> SetRightAideEvent = new();
    private static readonly InstanceEvent<Action<Hero>> SelectedCaptainEvent = new();
    private static readonly InstanceEvent<Action<Hero>> SelectedLeftAideEvent = new();
    private static readonly InstanceEvent<Action<Hero>> SelectedRightAideEvent = new();
    private static readonly InstanceEvent<Action<Vector3>> DownEvent = new();
    private static readonly InstanceEvent<Action<Vector3>> UpEvent = new();
    private static readonly InstanceEvent<Action<Vector3>> DragBeginEvent = new();
    private static readonly InstanceEvent<Action<Vector3>> DraggingEvent = new();
    private static readonly InstanceEvent<Action<Vector3>> DragEndEvent = new();
    private static readonly InstanceEvent<Action> DeselectEvent = new();
    /// <summary>
    /// The level-up and grade-up events carry no hero: the event itself tells the position, and a
    /// listener that needs the hero reads the matching Current property.
    /// </summary>
    private static readonly InstanceEvent<Action> LevelUpCaptainEvent = new();
    private static readonly InstanceEvent<Action> LevelUpLeftAideEvent = new();
    private static readonly InstanceEvent<Action> LevelUpRightAideEvent = new();
    private static readonly InstanceEvent<Action> GradeUpCaptainEvent = new();
    private static readonly InstanceEvent<Action> GradeUpLeftAideEvent = new();
    private static readonly InstanceEvent<Action> GradeUpRightAideEvent = new();
    private static readonly InstanceEvent<Action> DragBeginOnCaptainEvent = new();
    private static readonly InstanceEvent<Action> DragBeginOnLeftAideEvent = new();
    private static readonly InstanceEvent<Action> DragBeginOnRightAideEvent = new();
    private static readonly InstanceEvent<Action> DragEndOnCaptainEvent = new();
    private static readonly InstanceEvent<Action> DragEndOnLeftAideEvent = new();
    private static readonly InstanceEvent<Action> DragEndOnRightAideEvent = new();
    private static readonly InstanceEvent<Action> SelectCaptainPositionEvent = new();
    private static readonly InstanceEvent<Action> SelectLeftAidePositionEvent = new();
    private static readonly InstanceEvent<Action> SelectRightAidePositionEvent = new();

    /// <summary>
    /// Each public event forwards add and remove to its per-instance field, so a listener must
    /// remove the same handler it added; otherwise it stays registered after it is no longer shown.
    /// </summary>
    public static event Action<Hero?>? OnSetCaptain { add => SetCaptainEvent.Add(value); remove => SetCaptainEvent.Remove(value); }

    public static event Action<Hero?>? OnSetLeftAide { add => SetLeftAideEvent.Add(value); remove => SetLeftAideEvent.Remove(value); }

    public static event Action<Hero?>? OnSetRightAide { add => SetRightAideEvent.Add(value); remove => SetRightAideEvent.Remove(value); }

    public static event Action<Hero>? OnSelectedCaptain { add => SelectedCaptainEvent.Add(value); remove => SelectedCaptainEvent.Remove(value); }

    public static event Action<Hero>? OnSelectedLeftAide { add => SelectedLeftAideEvent.Add(value); remove => SelectedLeftAideEvent.Remove(value); }

    public static event Action<Hero>? OnSelectedRightAide { add => SelectedRightAideEvent.Add(value); remove => SelectedRightAideEvent.Remove(value); }

    public static event Action<Vector3>? OnDown { add => DownEvent.Add(value); remove => DownEvent.Remove(value); }

    public static event Action<Vector3>? OnUp { add => UpEvent.Add(value); remove => UpEvent.Remove(value); }

    public static event Action<Vector3>? OnDragBegin { add => DragBeginEvent.Add(value); remove => DragBeginEvent.Remove(value); }

    public static event Action<Vector3>? OnDragging { add => DraggingEvent.Add(value); remove => DraggingEvent.Remove(value); }

    public static event Action<Vector3>? OnDragEnd { add => DragEndEvent.Add(value); remove => DragEndEvent.Remove(value); }

    public static event Action? OnDeselect { add => DeselectEvent.Add(value); remove => DeselectEvent.Remove(value); }

    public static event Action? OnLevelUpCaptain { add => LevelUpCaptainEvent.Add(value); remove => LevelUpCaptainEvent.Remove(value); }

    public static event Action? OnLevelUpLeftAide { add => LevelUpLeftAideEvent.Add(value); remove => LevelUpLeftAideEvent.Remove(value); }

    public static event Action? OnLevelUpRightAide { add => LevelUpRightAideEvent.Add(value); remove => LevelUpRightAideEvent.Remove(value); }

    public static event Action? OnGradeUpCaptain { add => GradeUpCaptainEvent.Add(value); remove => GradeUpCaptainEvent.Remove(value); }

    public static event Action? OnGradeUpLeftAide { add => GradeUpLeftAideEvent.Add(value); remove => GradeUpLeftAideEvent.Remove(value); }

    public static event Action? OnGradeUpRightAide { add => GradeUpRightAideEvent.Add(value); remove => GradeUpRightAideEvent.Remove(value); }

    public static event Action? OnDragBeginOnCaptain { add => DragBeginOnCaptainEvent.Add(value); remove => DragBeginOnCaptainEvent.Remove(value); }

    public static event Action? OnDragBeginOnLeftAide { add => DragBeginOnLeftAideEvent.Add(value); remove => DragBeginOnLeftAideEvent.Remove(value); }

    public static event Action? OnDragBeginOnRightAide { add => DragBeginOnRightAideEvent.Add(value); remove => DragBeginOnRightAideEvent.Remove(value); }

    public static event Action? OnDragEndOnCaptain { add => DragEndOnCaptainEvent.Add(value); remove => DragEndOnCaptainEvent.Remove(value); }

    public static event Action? OnDragEndOnLeftAide { add => DragEndOnLeftAideEvent.Add(value); remove => DragEndOnLeftAideEvent.Remove(value); }

    public static event Action? OnDragEndOnRightAide { add => DragEndOnRightAideEvent.Add(value); remove => DragEndOnRightAideEvent.Remove(value); }

    public static event Action? OnSelectCaptainPosition { add => SelectCaptainPositionEvent.Add(value); remove => SelectCaptainPositionEvent.Remove(value); }

    public static event Action? OnSelectLeftAidePosition { add => SelectLeftAidePositionEvent.Add(value); remove => SelectLeftAidePositionEvent.Remove(value); }

    public static event Action? OnSelectRightAidePosition { add => SelectRightAidePositionEvent.Add(value); remove => SelectRightAidePositionEvent.Remove(value); }
    /// <summary>
    /// Null means either that the position is empty or that nothing has been stored yet; callers
    /// can't tell the two apart, and the same holds for both aides.
    /// </summary>
    public static Hero? CurrentCaptain => Slot.Peek()?.Captain;

    public static Hero? CurrentLeftAide => Slot.Peek()?.LeftAide;

    public static Hero? CurrentRightAide => Slot.Peek()?.RightAide;

    /// <summary>The hero last selected; none after a deselect.</summary>
    public static Hero? FocusedHero => Slot.Peek()?.Focused;

    /// <summary>The number of the preset being set; only kept here for whoever edits it.</summary>
    public static int SelectedPresetNumber
    {
        // Gives 0 both before any number is stored and when 0 itself was stored. Setting it raises
        // no event, so a listener has to read it when needed.
        get => Slot.Peek()?.PresetNumber ?? 0;
        set => Slot.Current.PresetNumber = value;
    }

    /// <summary>
    /// Stores before raising, and raises even when the same hero is set again. Other positions are
    /// not checked: with A as captain and B as left aide, SetCaptian(B) leaves B on both until
    /// SetLeftAide(A) follows, and handlers of the first call see that middle state. The focused
    /// hero is left alone too, so one taken off its position stays focused until another selection
    /// or Deselect.
    /// </summary>
    public static void SetCaptian(Hero? hero)
    {
        Slot.Current.Captain = hero;
        SetCaptainEvent.Handlers?.Invoke(hero);
    }

    public static void SetLeftAide(Hero? hero)
    {
        Slot.Current.LeftAide = hero;
        SetLeftAideEvent.Handlers?.Invoke(hero);
    }

    public static void SetRightAide(Hero? hero)
    {
        Slot.Current.RightAide = hero;
        SetRightAideEvent.Handlers?.Invoke(hero);
    }

    /// <summary>
    /// The method decides only which event is raised; it does not check that the hero really stands
    /// on that position.
    /// </summary>
    public static void SelectCaptaiin(Hero hero) => Select(hero, SelectedCaptainEvent);

    public static void SelectLeftAide(Hero hero) => Select(hero, SelectedLeftAideEvent);

    public static void SelectRightAide(Hero hero) => Select(hero, SelectedRightAideEvent);

    /// <summary>
    /// Clears the focus before raising, so handlers find FocusedHero null. The event is raised even
    /// if no hero was focused, and the positions keep their heroes.
    /// </summary>
    public static void Deselect()
    {
        Slot.Current.Focused = null;
        DeselectEvent.Handlers?.Invoke();
    }

    /// <summary>Tells the position the hero stands on (the same object, not an equal one) that it levelled up; nothing for a hero on none.</summary>
    public static void LevelUpHero(Hero hero) => ByPosition(hero, LevelUpCaptainEvent, LevelUpLeftAideEvent, LevelUpRightAideEvent);

    /// <summary>Tells the position the hero stands on that it graded up; nothing for a hero on none.</summary>
    public static void GradeUpHero(Hero hero) => ByPosition(hero, GradeUpCaptainEvent, GradeUpLeftAideEvent, GradeUpRightAideEvent);

    /// <summary>
    /// The pointer methods pass the point through unchanged and keep no press or drag state, so the
    /// caller is responsible for calling them in a sensible order.
    /// </summary>
    public static void SetDown(Vector3 position) => DownEvent.Handlers?.Invoke(position);

    public static void SetUp(Vector3 position) => UpEvent.Handlers?.Invoke(position);

    public static void SetDragBegin(Vector3 position) => DragBeginEvent.Handlers?.Invoke(position);

    public static void SetDragging(Vector3 position) => DraggingEvent.Handlers?.Invoke(position);

    public static void SetDragEnd(Vector3 position) => DragEndEvent.Handlers?.Invoke(position);

    /// <summary>
    /// Tells only which position the drag began on. It does not raise OnDragBegin, nor does
    /// SetDragBegin raise this, so a caller that wants both must call both; the drag-end pair works
    /// alike.
    /// </summary>
    public static void SetDragBeginOnCaptain() => DragBeginOnCaptainEvent.Handlers?.Invoke();

    public static void SetDragBeginOnLeftAide() => DragBeginOnLeftAideEvent.Handlers?.Invoke();

    public static void SetDragBeginOnRightAide() => DragBeginOnRightAideEvent.Handlers?.Invoke();

    public static void SetDragEndOnCaptain() => DragEndOnCaptainEvent.Handlers?.Invoke();

    public static void SetDragEndOnLeftAide() => DragEndOnLeftAideEvent.Handlers?.Invoke();

    public static void SetDragEndOnRightAide() => DragEndOnRightAideEvent.Handlers?.Invoke();

    /// <summary>
    /// Raises OnSelectCaptainPosition, which concerns the position and not a hero: FocusedHero
    /// stays as it was, unlike with SelectCaptaiin.
    /// </summary>
    public static void SetFocusCaptian() => SelectCaptainPositionEvent.Handlers?.Invoke();

    public static void SetFocusLeftAide() => SelectLeftAidePositionEvent.Handlers?.Invoke();

    public static void SetFocusRightAide() => SelectRightAidePositionEvent.Handlers?.Invoke();

    /// <summary>
    /// Common path of the three hero selections. There is one focus for all positions, so a new
    /// selection replaces the last without raising OnDeselect.
    /// </summary>
    private static void Select(Hero hero, InstanceEvent<Action<Hero>> selected)
    {
        Slot.Current.Focused = hero;
        selected.Handlers?.Invoke(hero);
    }

    /// <summary>
    /// Picks at most one of the three events by where the hero stands. The hero must not be null,
    /// because null would match an empty position.
    /// </summary>
    private static void ByPosition(Hero hero, InstanceEvent<Action> captain, InstanceEvent<Action> leftAide, InstanceEvent<Action> rightAide)
    {
        // With no Positions object no hero can stand anywhere, so nothing is raised and none is
        // made just for the lookup.
        if (Slot.Peek() is not { } positions)
        {
            return;
        }

        // Checked in the order captain, left aide, right aide, and the first match wins: a hero
        // object held as both captain and right aide raises only the captain's event. Another
        // object with the same record matches nothing, and raised stays null.
        var raised = ReferenceEquals(hero, positions.Captain) ? captain
            : ReferenceEquals(hero, positions.LeftAide) ? leftAide
            : ReferenceEquals(hero, positions.RightAide) ? rightAide
            : null;
        raised?.Handlers?.Invoke();
    }

    private sealed class Positions
    {
        public Hero? Captain { get; set; }

        public Hero? LeftAide { get; set; }

        public Hero? RightAide { get; set; }

        public Hero? Focused { get; set; }

        public int PresetNumber { get; set; }
    }
}

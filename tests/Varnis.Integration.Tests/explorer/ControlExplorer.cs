using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Taps, as a player with a mouse would, everything the pointer reaches at its place on the screen (controls, links
/// in texts, the city's buildings and slots, the map's objects), breadth first from where it starts to a bounded
/// depth, and one tap beyond it into a window whose controls are pressed nowhere yet: every place one tap away is
/// explored before any place two taps away, each reached again by its taps from the start. After a tap that changed
/// what is open it goes back (the back key, then a close or back button). After every tap it collects what went
/// wrong: an error or exception logged, a raw text key on the screen, a window that would not close, a place it could
/// not get back to; and against the stand-in world: a refused request that changed what the player holds, or
/// holdings the game shows otherwise than the world holds them. Each thing is tapped once, wherever it shows; places
/// of the sub-scenes that another exploration starts in are left to it.
/// </summary>
public sealed partial class ControlExplorer
{
    private const int SettleFrames = 10;
    private const int SettleFrameStretch = 4;
    private const int QuietFrames = 120;
    private const int MaxBackPresses = 8;
    private const int MaxOtherWays = 2;

    // The HUD's alerts come and go with what the world sends (a reinforcement on its way, a raid), and the world
    // bosses' marks with the view's nearness to a boss, not with a tap: a place is the same place whether or not one
    // showed when it was first reached.
    private static readonly string[] WorldAlerts = ["AlertButton", "ReinforcementAlert", "WarningAlert", "TransportAlert", "BossMonsterAProgress", "BossMonsterAPartyButton"];
    private static readonly TimeSpan SettleBound = TimeSpan.FromSeconds(10);

    private readonly BootedGame _game;
    private readonly ScreenPointer _pointer;
    private readonly IReadOnlySet<string> _skippedNames;
    private readonly IReadOnlySet<string> _expectedKeys;
    private readonly WorldTaps _world;
    private readonly List<RaycastResult> _hits = [];
    private readonly HashSet<string> _pressed = [];
    private readonly HashSet<string> _nearTheStart = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _thingOf = new(StringComparer.Ordinal);
    private readonly HashSet<string> _windows = [];
    private readonly List<string> _faults = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _trail = [];
    private readonly List<string> _spends = [];
    private readonly List<string> _refusals = [];

    // Controls whose names read as a way out but whose tap opened a window (the gacha's closed reward box opens its
    // tooltip): going back through them would only open that window again after the back key closed it.
    private readonly HashSet<string> _opensRatherThanCloses = [];
    private readonly List<ReplyPacket> _replies = [];
    private string _start = string.Empty;
    private string _startScene = string.Empty;
    private Func<bool> _enterStart = static () => false;

    public ControlExplorer(BootedGame game, IReadOnlySet<string> skippedNames, IReadOnlySet<string> expectedKeys)
    {
        _game = game;
        _pointer = new ScreenPointer(game);
        _skippedNames = skippedNames;
        _expectedKeys = expectedKeys;
        // What shows only while a gesture goes on (a gate hole) counts as reached too.
        _world = new WorldTaps(frames =>
        {
            for (var i = 0; i < frames; i++)
            {
                game.RunFrames(1);
                RecordWindows();
            }
        });
    }

    /// <summary>Whether the city's buildings are tapped from the last (see <see cref="WorldTaps.BuildingsFromTheLast"/>).</summary>
    public bool BuildingsFromTheLast { init => _world.BuildingsFromTheLast = value; }

    /// <summary>Which of the taps at the start are made (the HUD's way into one window, say); every one unless set.</summary>
    public Func<ExplorerTap, bool> TakenAtTheStart { get; init; } = static _ => true;

    /// <summary>Taps of the start's own besides what the pointer reaches there (a window opened by its class, say).</summary>
    public Func<IEnumerable<ExplorerTap>>? StartTaps { get; init; }

    /// <summary>
    /// Whether a control in a list, out of the list's view, is first rolled into view with the wheel, as a player
    /// scrolls to a row below the fold; otherwise only what the list shows is tapped.
    /// </summary>
    public bool ScrollsLists { get; init; }

    /// <summary>Moves the game's clock on between the rounds: the jobs started end and their notices show.</summary>
    public Action<TimeSpan>? AdvanceClock { get; init; }

    /// <summary>
    /// What the world does between the first two rounds (the player's own march sent out, say), so that the second
    /// round taps what it brings after the first has tapped everything without it.
    /// </summary>
    public Action? BetweenRounds { get; init; }

    /// <summary>Whether places of this scene and sub-scene ("KingdomScene/FieldSubScene") are explored; the start's are.</summary>
    public Func<string, bool> Explores { get; init; } = static _ => true;

    /// <summary>
    /// How many of a list's first rows are tapped each as a control of its own (the rows of a pooled list are copies
    /// of one template); one, the default, taps a list's rows as one control.
    /// </summary>
    public int RowsToldApart { get; init; } = 1;

    /// <summary>How far the clock moves between the rounds.</summary>
    public TimeSpan JobTime { get; init; } = TimeSpan.FromDays(2);

    public int Presses => _pressed.Count;

    public IReadOnlyCollection<string> WindowsReached => _windows;

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The press after which the game left its world, which ended the exploration there, with where the game went; none while it stays.</summary>
    public string? EndedEarly { get; private set; }

    /// <summary>Each tap that changed the place, indented by depth, with the place it led to.</summary>
    public IReadOnlyList<string> Trail => _trail;

    /// <summary>Each tap after which the world held something else for the player, with what changed.</summary>
    public IReadOnlyList<string> Spends => _spends;

    /// <summary>Each tap whose request the world refused, with the refused replies.</summary>
    public IReadOnlyList<string> Refusals => _refusals;

    /// <summary>
    /// Explores from where the game is once <paramref name="enterStart"/> has brought it there (and again whenever a
    /// tap left the start's sub-scene for good); what the start opens by itself is closed first.
    /// </summary>
    public void Explore(Func<bool> enterStart, int maxDepth)
    {
        EngineLog.Received += OnLog;
        try
        {
            _enterStart = enterStart;
            _game.Enter();
            _covering.Hear(UiSystem.Instance);
            if (!enterStart())
            {
                _faults.Add($"the start cannot be entered: {Signature()}");
                return;
            }

            Settle();
            Check("the start");
            RecordWindows();
            _startScene = SceneOf(Signature());
            _start = _startScene + ": ";
            if (!GoBack(new Place(_start, [], [])))
            {
                _faults.Add($"the start cannot be cleared of what it opened: {Signature()}");
                return;
            }

            _world.Remember();

            // A second round taps what the first changed (buildings levelling up, new icons), a third what the
            // jobs' ends changed once the clock has moved on.
            Breadth(maxDepth);
            if (BetweenRounds is { } between && Reach(new Place(_start, [], [])))
            {
                between();
                Settle();
                Check("between the rounds");
                _trail.Add($"(the world played between the rounds: {Signature()})");
            }

            Breadth(maxDepth);
            if (AdvanceClock is { } advance)
            {
                advance(JobTime);
                Settle();
                Check("the jobs' ends");
                RecordWindows();
                _trail.Add($"(the clock moved on by {JobTime}: {Signature()} +{string.Join(", ", OpenWindowNames().Order(StringComparer.Ordinal))})");
                Breadth(maxDepth);
            }

            if (!Reach(new Place(_start, [], [])))
            {
                _faults.Add($"no way back to the start at the end: {Signature()}");
            }
        }
        catch (LeftTheWorldException left)
        {
            EndedEarly = left.Message;
        }
        finally
        {
            EngineLog.Received -= OnLog;
        }
    }

    /// <summary>
    /// The start's last act, after its rounds (signing out and in again, say): what it opens counts as reached, and what
    /// it logs and shows and the holdings the game then shows are checked as after a tap, less the errors that
    /// <paramref name="meant"/> says the act sets out to cause. An act that answers false did not get where it meant
    /// to, which is a fault too.
    /// </summary>
    public void LastAct(string what, Func<bool> act, Func<string, bool>? meant = null)
    {
        ArgumentNullException.ThrowIfNull(act);
        EngineLog.Received += OnLog;
        try
        {
            var done = act();
            Settle();
            lock (_errors)
            {
                _errors.RemoveAll(error => meant?.Invoke(error) == true);
            }

            Check(what);
            RecordWindows();
            _trail.Add($"(the last act, {what}: {Signature()})");
            if (!done)
            {
                _faults.Add($"{what}: did not get where it meant to, at {Signature()}\n{_game.Whereabouts()}");
                return;
            }

            _game.RunUntil(() => WorldLedger.Differences(WorldLedger.OfTheWorld(_game.Server.Player), WorldLedger.OfTheGame()).Count == 0, SettleBound);
            var shown = WorldLedger.Differences(WorldLedger.OfTheWorld(_game.Server.Player), WorldLedger.OfTheGame());
            if (shown.Count > 0)
            {
                _faults.Add($"{what}: the game shows other holdings than the world holds (world -> game): {string.Join("; ", shown)}");
            }
        }
        finally
        {
            EngineLog.Received -= OnLog;
        }
    }

    private void Breadth(int maxDepth)
    {
        var queue = new Queue<Place>();
        var start = new Place(_start, [], []);
        var seen = new HashSet<string> { start.Key };
        // Other ways that led to a place already queued: tried in turn when the first no longer leads there (the
        // icon it went through has gone, say).
        var otherWays = new Dictionary<string, List<IReadOnlyList<string>>>(StringComparer.Ordinal);
        // The place each way leads to, so that a place whose way has gone is tried through the other ways to a place on it.
        var placeOfWay = new Dictionary<string, string>(StringComparer.Ordinal);
        // The windows each way's last tap opened over its place.
        var openedByWay = new Dictionary<string, string[]>(StringComparer.Ordinal);
        // Places none of whose ways led there any more: a way found later is tried in its turn.
        var lost = new HashSet<string>(StringComparer.Ordinal);
        queue.Enqueue(start);
        while (queue.TryDequeue(out var first))
        {
            var place = first;
            foreach (var way in otherWays.GetValueOrDefault(first.Key) ?? [])
            {
                if (IsAt(place) || Reach(place))
                {
                    break;
                }

                _trail.Add($"{Indent(place.Path.Count)}(not reached again: {string.Join(" > ", place.Path)}; trying {string.Join(" > ", way)})");
                place = place with { Path = way };
            }

            if (!Reach(place))
            {
                if ((ThroughOtherWays(place, placeOfWay, otherWays) ?? FromTheStart(place, openedByWay)) is not { } other)
                {
                    _trail.Add($"{Indent(place.Path.Count)}(not reached again: {string.Join(" > ", place.Path)})");
                    lost.Add(first.Key);
                    continue;
                }

                place = other;
            }

            var taps = Taps();
            for (var at = 0; at < taps.Count; at++)
            {
                var tap = taps[at];
                if (_pressed.Contains(tap.Key) || (tap.NearTheStartOnly && place.Path.Count > 1) || (place.Path.Count == 0 && !TakenAtTheStart(tap)))
                {
                    continue;
                }

                if (!IsAt(place) && !Reach(place))
                {
                    break;
                }

                // At the start no building keeps the focus the last tap gave it, whose menu would cover its neighbours.
                if (place.Path.Count == 0)
                {
                    _world.DropFocus();
                }

                // An earlier tap may have hidden or covered it since the taps were taken; one still covered gets its
                // turn later, where it shows again.
                if (tap.Aim() is not { } point)
                {
                    continue;
                }

                _pressed.Add(tap.Key);
                _thingOf[tap.Key] = tap.What;
                if (tap.NearTheStartOnly)
                {
                    _nearTheStart.Add(tap.Key);
                }
                List<string> path = [.. place.Path, tap.Key];
                var trail = string.Join(" > ", path);
                var placeBefore = PlaceWindowNames();
                var openBefore = OpenWindowNames();
                Act(() => Perform(tap, point), trail, WindowOf(tap.Key));
                var after = Signature();
                var fresh = OpenWindowNames().Except(openBefore).Order(StringComparer.Ordinal).ToArray();
                _trail.Add($"{Indent(place.Path.Count)}{tap.Key} -> {after}{(fresh.Length > 0 ? " +" + string.Join(", ", fresh) : string.Empty)}{Notices()}");

                // A window that the back key leaves alone (a building's menu, a focus menu on the map) opened over the
                // same place makes a place of its own, whose controls are tapped in their turn.
                var kept = fresh.Except(WorldAlerts).ToArray();
                var next = new Place(after, after == place.Signature ? [.. place.Fresh.Union(kept)] : kept, path);
                if ((path.Count < maxDepth || (path.Count == maxDepth && HasControlsNotPressed(kept))) && (SceneOf(after) == _startScene || Explores(SceneOf(after))) && (after != place.Signature || fresh.Length > 0))
                {
                    placeOfWay.TryAdd(WayKey(path), next.Key);
                    openedByWay.TryAdd(WayKey(path), kept);
                    if (seen.Add(next.Key) || lost.Remove(next.Key))
                    {
                        queue.Enqueue(next);
                    }
                    else
                    {
                        if (!otherWays.TryGetValue(next.Key, out var ways))
                        {
                            otherWays[next.Key] = ways = [];
                        }

                        if (ways.Count < MaxOtherWays)
                        {
                            ways.Add(path);
                        }
                    }
                }

                if (after == place.Signature)
                {
                    // A tap that kept a window's place may have brought controls of its own (a paid renewal once the
                    // free one is used): they are taken in with the rest. The start's own new taps (a building that
                    // began to level up) wait for the next round, as the places behind the others would change first.
                    if (place.Path.Count > 0 && kept.Length == 0 && Taps() is var now && now.Any(fresh => !_pressed.Contains(fresh.Key) && taps.All(other => other.Key != fresh.Key)))
                    {
                        (taps, at) = (now, -1);
                    }

                    continue;
                }

                var opened = PlaceWindowNames().Except(placeBefore).ToList();
                if (GoBack(place))
                {
                    continue;
                }

                var stuck = PlaceWindowNames().Intersect(opened).ToList();
                if (stuck.Count > 0 && SceneOf(Signature()) == SceneOf(after))
                {
                    _faults.Add($"{trail}: {string.Join(", ", stuck)} cannot be closed (left at {Signature()})");
                }

                if (!Reach(place))
                {
                    break;
                }
            }
        }
    }

    // A place behind another whose way has gone (an icon that showed once) is reached through the other ways to the
    // nearest place on its way that has them, and the rest of its own way from there.
    private Place? ThroughOtherWays(Place place, Dictionary<string, string> placeOfWay, Dictionary<string, List<IReadOnlyList<string>>> otherWays)
    {
        for (var length = place.Path.Count - 1; length > 0; length--)
        {
            if (!placeOfWay.TryGetValue(WayKey(place.Path.Take(length)), out var before) || !otherWays.TryGetValue(before, out var ways))
            {
                continue;
            }

            foreach (var way in ways)
            {
                var other = place with { Path = [.. way, .. place.Path.Skip(length)] };
                _trail.Add($"{Indent(place.Path.Count)}(not reached again: {string.Join(" > ", place.Path)}; trying {string.Join(" > ", other.Path)})");
                if (Reach(other))
                {
                    placeOfWay.TryAdd(WayKey(other.Path), place.Key);
                    return other;
                }
            }
        }

        return null;
    }

    private static string WayKey(IEnumerable<string> path) => string.Join("\n", path);

    // A city building tapped beside the menu another building's tap opened has its own menu over the same place as
    // from the start: where that other menu no longer opens (its building levelled up), the building is tapped from the
    // start instead, its place holding only what its own tap opened (the other building may itself have been reached
    // this way, so what its place held is no guide).
    private Place? FromTheStart(Place place, Dictionary<string, string[]> openedByWay)
    {
        if (place.Path.Count != 2 || !_nearTheStart.Contains(place.Path[1]))
        {
            return null;
        }

        var other = new Place(place.Signature, openedByWay.GetValueOrDefault(WayKey(place.Path)) ?? [], [place.Path[1]]);
        _trail.Add($"{Indent(place.Path.Count)}(not reached again: {string.Join(" > ", place.Path)}; trying {other.Path[0]})");
        return Reach(other) ? other : null;
    }

    // A window first opened at the last depth whose own controls are pressed nowhere yet is gone into one tap
    // further: the places behind its controls (a paid finish behind a speed-up) are met nowhere else.
    private bool HasControlsNotPressed(IReadOnlyCollection<string> windows) =>
        windows.Count > 0 && Taps().Any(tap => !tap.IsWayOut && !_pressed.Contains(tap.Key) && windows.Any(window => tap.Key.StartsWith(window + "/", StringComparison.Ordinal)));

    // Taps its way again from the start to the place.
    private bool Reach(Place place)
    {
        if (IsAt(place))
        {
            return true;
        }

        var start = new Place(_start, [], []);
        if (!GoBack(start) && !(_enterStart() && Settled() && GoBack(start)))
        {
            _faults.Add($"no way back to the start from {Signature()}");
            return false;
        }

        _world.DropFocus();
        _world.Restore();

        foreach (var key in place.Path)
        {
            // A building whose state a later tap changed (levelled up at once, say) is tapped in its new state: where
            // its menu is still the one the place had, the place is reached again.
            var again = Again(key);
            var point = again?.Aim();
            if (point is null)
            {
                // What covered it a moment ago (a notice, a label sliding by) may have gone once the game has settled.
                Settle();
                again = Again(key);
                point = again?.Aim();
            }

            if (again is null || point is not { } at)
            {
                _trail.Add($"(\"{key}\" not there at {Signature()})");
                return false;
            }

            Act(() => Perform(again, at), $"{string.Join(" > ", place.Path)} (tapped again)", WindowOf(key));
        }

        return IsAt(place);
    }

    private ExplorerTap? Again(string key)
    {
        var taps = Taps();
        return taps.FirstOrDefault(tap => tap.Key == key) ?? (_thingOf.GetValueOrDefault(key) is { } thing ? taps.FirstOrDefault(tap => tap.What == thing) : null);
    }

    private static bool IsAt(Place place)
    {
        if (Signature() != place.Signature)
        {
            return false;
        }

        var open = OpenWindowNames();
        return place.Fresh.All(open.Contains);
    }

    private bool Settled()
    {
        Settle();
        return true;
    }

    private bool GoBack(Place target)
    {
        // A back key that opened a window (a window it skips leaves it to the city's quit question) waits two turns,
        // for that window's way out and then the one asked for, or the key and the first would only open and close it.
        var waysOutFirst = 0;
        for (var i = 0; i < MaxBackPresses && !IsAt(target); i++)
        {
            // The back key at the start leads out of it (in the city, to the quit question): the place asked for
            // lies ahead, not back.
            if (Signature() == _start)
            {
                return false;
            }

            if (i % 2 == 0 && waysOutFirst == 0)
            {
                var before = OpenWindowNames();
                Act(() => PressKey(Key.Escape), $"the back key at {Signature()}");
                waysOutFirst = OpenWindowNames().Except(before).Any() ? 2 : 0;
            }
            else
            {
                waysOutFirst = Math.Max(waysOutFirst - 1, 0);
                if (Taps().LastOrDefault(tap => tap.IsWayOut && !_opensRatherThanCloses.Contains(tap.Key)) is { } wayOut && wayOut.Aim() is { } point)
                {
                    var before = PlaceWindowNames();
                    Act(() => Press(point), $"{wayOut.Key} (going back)", WindowOf(wayOut.Key));
                    if (OpensRatherThanCloses(wayOut.Key, before))
                    {
                        _opensRatherThanCloses.Add(wayOut.Key);
                    }
                }
                else
                {
                    Settle();
                }
            }
        }

        return IsAt(target);
    }

    // The window of the control stayed open and another opened over it.
    private static bool OpensRatherThanCloses(string key, HashSet<string> placeBefore) =>
        key.IndexOf('/', StringComparison.Ordinal) is > 0 and var end && OpenWindowNames().Contains(key[..end]) && PlaceWindowNames().Except(placeBefore).Any();

    // A press (a tap or a key, the explorer's own or one on its way back or again), with what the world answered and
    // held before and after: a refusal changes nothing, and what the world then holds for the player is what the game
    // shows.
    private void Act(Action press, string trail, string? tappedIn = null)
    {
        var before = WorldLedger.OfTheWorld(_game.Server.Player);
        lock (_replies)
        {
            _replies.Clear();
        }

        _game.Enter();
        var network = NetworkSystem.Instance;
        if (network is not null)
        {
            network.OnReceived += OnReceived;
        }

        // The notices that open while the press and what it started go on answer a tap in its window, or a press.
        _covering.Hear(UiSystem.Instance);
        _covering.Tapping(tappedIn ?? NoticesOverWindows.OutsideTheWindows);
        try
        {
            press();
            Settle();
        }
        finally
        {
            _covering.Tapping(null);
            if (network is not null)
            {
                network.OnReceived -= OnReceived;
            }
        }

        Check(trail);
        RecordWindows();

        // A press that ended the session (quit the game, signed out) ends the exploration: nothing after it is the
        // game's world any more.
        if (!_game.InTheWorld)
        {
            throw new LeftTheWorldException($"{trail}: the game has left its world\n{_game.Whereabouts()}");
        }

        var after = WorldLedger.OfTheWorld(_game.Server.Player);
        var changed = WorldLedger.Differences(before, after);
        List<ReplyPacket> replies;
        lock (_replies)
        {
            replies = [.. _replies];
        }

        if (replies.Any(static reply => reply.Error))
        {
            _refusals.Add($"{trail}: {string.Join(", ", replies.Where(static r => r.Error).Select(static r => $"{r.GetType().Name} \"{r.Result}\" to {r.RequestPacket?.GetType().Name} {Shown(r.RequestPacket)}"))}");
        }

        if (replies.Count > 0 && replies.All(static reply => reply.Error) && changed.Count > 0)
        {
            _faults.Add($"{trail}: refused ({string.Join(", ", replies.Select(static r => r.GetType().Name))}) yet the world changed: {string.Join("; ", changed)}");
        }

        if (changed.Count == 0)
        {
            return;
        }

        _spends.Add($"{trail}: {string.Join("; ", changed)}");
        // What the world did by itself on the way (a raid's losses, a visit's cart) reaches the game by the hub a few
        // frames later: the game has that long to catch up.
        _game.RunUntil(() => WorldLedger.Differences(WorldLedger.OfTheWorld(_game.Server.Player), WorldLedger.OfTheGame()).Count == 0, SettleBound);
        var shown = WorldLedger.Differences(WorldLedger.OfTheWorld(_game.Server.Player), WorldLedger.OfTheGame());
        if (shown.Count > 0)
        {
            _faults.Add($"{trail}: the game shows other holdings than the world holds (world -> game): {string.Join("; ", shown)}");
        }

    }

    private void OnReceived(long id, ReplyPacket reply)
    {
        lock (_replies)
        {
            _replies.Add(reply);
        }
    }

    /// <summary>Counts the windows open now as reached (the game's boot calls it each frame too); always true.</summary>
    public bool RecordWindows()
    {
        foreach (var window in OpenWindows())
        {
            _windows.Add(RegisteredWindows.NameOf(window.GetType()));
        }

        LookAtArtNowAndThen();
        return true;
    }

    private static string Indent(int depth) => new(' ', depth * 2);

    // What the short notices open now say ("content not ready", say), for the trail.
    private static string Notices()
    {
        var texts = OpenWindows().OfType<NoticeMessage>().SelectMany(static notice => notice.SceneObject.GetComponentsInChildren<TextLabel>())
            .Select(static label => label.Text).Where(static text => !string.IsNullOrWhiteSpace(text)).ToList();
        return texts.Count == 0 ? string.Empty : $" (\"{string.Join("\", \"", texts)}\")";
    }

    // Where the player is: the scene, its sub-scene and the open windows that make a place, in their order, each with
    // what it is about where that is a world object (one castle's panel is another place than another castle's).
    // The windows in the order of their names: a window opened again keeps its earlier place among the open ones, so
    // the same place reached again may list its windows in another order.
    private static string Signature() =>
        $"{Scene()}: {string.Join(", ", OpenWindows().Where(MakesAPlace).Select(static w => RegisteredWindows.NameOf(w.GetType()) + About(w)).Order(StringComparer.Ordinal))}";

    private static string About(UiBehaviour window) =>
        window.Buddy is Component { SceneObject: { } about } ? $" of {about.Name}#{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(about) % 10000}" : string.Empty;

    // The windows that the back key closes, and the popups and windows that it leaves alone (they close by their own
    // buttons). HUD panels and the icons over buildings come and go with the game's state and are no place of their own.
    private static bool MakesAPlace(UiBehaviour window) => !window.BackButtonIgnore || window.Layer is UiLayers.Popup or UiLayers.Window;

    private static string Scene()
    {
        var scene = SceneSystem.Instance?.Current;
        return $"{scene?.GetType().Name}/{scene?.ActiveSubScene?.GetType().Name}";
    }

    private static string SceneOf(string signature) => signature[..signature.IndexOf(':', StringComparison.Ordinal)];

    private static HashSet<string> PlaceWindowNames() => [.. OpenWindows().Where(MakesAPlace).Select(static w => RegisteredWindows.NameOf(w.GetType()))];

    private static HashSet<string> OpenWindowNames() => [.. OpenWindows().Select(Identity)];

    // A window is known by its class, and one over a movable building's slot also by the building's kind: every
    // slot's menu is of one class, and a camp's menu offers other windows than a ward's. The speed-up window is known
    // by the kind of job it speeds up too: its finish opens another window for a ward's build than for a trap set-up.
    private static string Identity(UiBehaviour window) =>
        RegisteredWindows.NameOf(window.GetType()) + window switch
        {
            { Buddy: not Component and Varnis.Client.BuddyInterfaces.IBuddySuperBuilding { Valid: true } slot } => $" of {slot.SuperBuilding.ConstructionTargetType}",
            AccelerationPopup { Target: var job } => $" of {JobOf(job)}",
            _ => string.Empty,
        };

    private static string JobOf(SpeedUpTarget job) =>
        job.Type != Varnis.Data.AccelerationTargetType.Build ? job.Type.ToString()
        : job.IsTearDown ? $"{job.BuildingType} tear-down"
        : job.Building?.LevelCenter.Level == 0 ? $"{job.BuildingType} build"
        : $"{job.BuildingType} level-up";

    private static IEnumerable<UiBehaviour> OpenWindows() =>
        UiSystem.Instance?.All.Where(static w => w.SceneObject.IsAlive() && w.SceneObject.ActiveInHierarchy) ?? [];

    // The controls that set a value first (a slider: half of what it offers, as a tap in its middle gives), as a
    // player fills a form before pressing its button; then the other controls and links, the world, and the ways out
    // of a window (close and back buttons, the map's way home) last, so that the rest of a place is tapped first.
    private List<ExplorerTap> Taps()
    {
        _game.Enter();
        var taps = new List<ExplorerTap>();
        var root = UiSystem.Instance?.SceneObject.Parent ?? UiSystem.Instance?.SceneObject;
        if (root is not null)
        {
            foreach (var control in root.GetComponentsInChildren<Selectable>())
            {
                if (control.SceneObject.ActiveInHierarchy && control.IsInteractable() && !Skipped(control.SceneObject))
                {
                    var target = control;
                    var key = KeyOf(control.SceneObject);
                    taps.Add(new ExplorerTap(key, () => AimAt(Live(target, key, root)), IsWayOut(control.SceneObject), SetsAValue: control is Slider or InputField));
                }
            }

            foreach (var label in root.GetComponentsInChildren<TextLabel>())
            {
                if (label.SceneObject.ActiveInHierarchy && label.Links.Count > 0 && !Skipped(label.SceneObject))
                {
                    var target = label;
                    taps.AddRange(label.Links.Select(link => new ExplorerTap(KeyOf(target.SceneObject) + "#" + link.Id, () => AimAt(target, link))));
                }
            }
        }

        taps.AddRange(_world.Here());
        if (StartTaps is { } own && Signature() == _start)
        {
            taps.AddRange(own());
        }

        return [.. taps.OrderBy(static tap => tap.Order)];
    }

    // Close and back buttons (a popup's backdrop too, but not a HUD banner's background, which opens a window), and
    // the map's button home to the city.
    private static bool IsWayOut(SceneObject control) =>
        control.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
        || (control.Name.Contains("back", StringComparison.OrdinalIgnoreCase) && !(control.Name.Contains("background", StringComparison.OrdinalIgnoreCase) && control.GetComponentInParent<UiBehaviour>(includeInactive: true)?.Layer == UiLayers.Hud))
        || control.Name.Contains("city", StringComparison.OrdinalIgnoreCase);

    // A control is known by the window it is in and its path of names there, so a row reused under another
    // window or a pooled copy counts as the same control. The first rows of a list, up to RowsToldApart, are told
    // apart by their place in it (the rows after them all count as the last one).
    private string KeyOf(SceneObject control)
    {
        var names = new List<string>();
        for (var at = control; at is not null; at = at.Parent)
        {
            if (at.GetComponent<UiBehaviour>() is { } window)
            {
                names.Add(Identity(window));
                break;
            }

            names.Add(RowsToldApart > 1 && at.Name.EndsWith("(Clone)", StringComparison.Ordinal) && at.Parent is { } list
                ? at.Name + "#" + Math.Min(RowsToldApart - 1, list.Children.Where(static row => row.ActiveInHierarchy).TakeWhile(row => row != at).Count(row => row.Name == at.Name))
                : at.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    // A request as the trail shows it; one with a map tile (whose vectors nest without end) by its properties' texts.
    private static string Shown(Packet? request)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Serialize(request, request?.GetType() ?? typeof(object));
        }
        catch (System.Text.Json.JsonException)
        {
            return "{" + string.Join(", ", request!.GetType().GetProperties().Select(p => p.Name + ": " + p.GetValue(request))) + "}";
        }
    }

    // A control left alone by its name or one of its parents' (a row's template), or by its key where its name is
    // shared (a window's OK).
    private bool Skipped(SceneObject control)
    {
        if (_skippedNames.Contains(KeyOf(control)))
        {
            return true;
        }

        for (var at = control; at is not null; at = at.Parent)
        {
            if (_skippedNames.Contains(at.Name))
            {
                return true;
            }
        }

        return false;
    }

    // A list that makes its rows anew when its window shows again (a talent tree's columns) leaves the control taken
    // dead by the time its turn comes: its live copy at the same path takes the tap.
    private Selectable Live(Selectable control, string key, SceneObject root) =>
        control.SceneObject.IsAlive()
            ? control
            : root.GetComponentsInChildren<Selectable>().FirstOrDefault(other => other.SceneObject.ActiveInHierarchy && KeyOf(other.SceneObject) == key) ?? control;

    private Vector2? AimAt(Selectable control)
    {
        if (!control.SceneObject.IsAlive() || !control.SceneObject.ActiveInHierarchy || !control.IsInteractable() || control.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }

        if (ScrollsLists)
        {
            _pointer.BringIntoView(control);
        }

        return OnTop(rect.GetScreenRect().Center, control.SceneObject);
    }

    // The middle of the link's first character: a click there reaches the window, which hands it to the link.
    private Vector2? AimAt(TextLabel label, Engine.UI.Text.TextLink link)
    {
        if (!label.SceneObject.IsAlive() || !label.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        var rect = label.RectTransform;
        foreach (var glyph in label.GetLayout().Glyphs)
        {
            if (glyph.Style.IsLink && glyph.Style.LinkIndex == link.Index)
            {
                var point = rect.LocalToScreenPoint(rect.Rect.Min + glyph.Box.Center);
                return label.FindLinkAt(point) == link && OnTop(point, label.SceneObject) is { } reached ? reached : null;
            }
        }

        return null;
    }

    // The thing is the topmost under the point, or its part, or the label lies under what takes the click for it.
    private Vector2? OnTop(Vector2 point, SceneObject target)
    {
        var size = new Vector2(InputState.Current.ScreenWidth, InputState.Current.ScreenHeight);
        if (point.X < 0 || point.Y < 0 || point.X > size.X || point.Y > size.Y)
        {
            return null;
        }

        _game.Enter();
        EventSystem.Current?.RaycastAll(point, _hits);
        return _hits.Count > 0 && _hits[0].Target is { } top && (top == target || top.IsDescendantOf(target) || (target.GetComponent<TextLabel>() is not null && target.IsDescendantOf(top)))
            ? point
            : null;
    }

    // A tap, or the gesture the tap stands for (a pinch over the world).
    private void Perform(ExplorerTap tap, Vector2 point)
    {
        if (tap.Gesture is { } gesture)
        {
            _game.Enter();
            gesture(point);
        }
        else
        {
            Press(point);
        }
    }

    private void Press(Vector2 point)
    {
        // As a player, it looks at a window that has just opened before it taps it.
        _game.RunUntil(() => EventSystem.Current is not { } events || TopmostTakesPress(events, point));
        _game.Enter();
        InputState.Current.MoveMouse(point);
        InputState.Current.PressMouseButton();
        _game.RunFrames(1);
        InputState.Current.ReleaseMouseButton();
        _game.RunFrames(1);
    }

    private bool TopmostTakesPress(EventSystem events, Vector2 point)
    {
        events.RaycastAll(point, _hits);
        return _hits.Count == 0 || EventSystem.TakesPress(_hits[0].Target);
    }

    private void PressKey(Key key)
    {
        _game.Enter();
        InputState.Current.PressKey(key);
        _game.RunFrames(1);
        InputState.Current.ReleaseKey(key);
        _game.RunFrames(1);
    }

    // Until no command runs (or the one running waits for the player: for an answer in a window it opened, or with
    // nothing on its way to the server for a while) and no busy indicator shows, then a few frames for what opens
    // after them.
    private void Settle()
    {
        var frames = _game.Frames;
        var place = Signature();
        var (inFlight, lastHeard) = (0, frames);
        void OnSending(long id, Packet packet) => (inFlight, lastHeard) = (inFlight + 1, _game.Frames);
        void OnReceived(long id, ReplyPacket reply) => (inFlight, lastHeard) = (inFlight - 1, _game.Frames);
        _game.Enter();
        var network = NetworkSystem.Instance;
        if (network is not null)
        {
            network.OnSending += OnSending;
            network.OnReceived += OnReceived;
        }

        bool Waits() => CommandSystem.Instance is not { Active: true } || Signature() != place || (inFlight <= 0 && _game.Frames - lastHeard > QuietFrames);
        if (!_game.RunUntil(() => RecordWindows() && Waits() && UiSystem.Instance?.IsVisible<Throbber>() != true, SettleBound))
        {
            _trail.Add($"(still busy after {_game.Frames - frames} frames at {Signature()})");
        }

        if (network is not null)
        {
            network.OnSending -= OnSending;
            network.OnReceived -= OnReceived;
        }

        // What opens once the game has settled (a reward after its animation, a notice after its delay) waits on game
        // time, not on frames: the last stretch runs in longer frames, which is most of an exploration's frames saved.
        var delta = _game.Host.FrameDelta;
        _game.Host.FrameDelta = delta * SettleFrameStretch;
        try
        {
            var end = _game.Frames + SettleFrames;
            _game.RunUntil(() => RecordWindows() && _game.Frames >= end);
        }
        finally
        {
            _game.Host.FrameDelta = delta;
        }
    }

    private void Check(string path)
    {
        LookAtArt(path);
        LookAtTheLayout(path);
        lock (_errors)
        {
            foreach (var error in _errors)
            {
                _faults.Add($"{path}: logged {error}");
            }

            _errors.Clear();
        }

        var root = UiSystem.Instance?.SceneObject;
        if (root is null)
        {
            return;
        }

        foreach (var label in root.GetComponentsInChildren<TextLabel>())
        {
            if (label.SceneObject.ActiveInHierarchy && RawKey().Match(label.Text ?? string.Empty) is { Success: true } key && !_expectedKeys.Contains(key.Value))
            {
                _faults.Add($"{path}: raw text key \"{key.Value}\" on \"{label.SceneObject.Name}\"");
            }
        }
    }

    private void OnLog(Engine.Diagnostics.LogEntry entry)
    {
        if (entry.Instance == _game.Host.Instance && entry.Level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert)
        {
            lock (_errors)
            {
                // The first line of the error and the place it came from.
                var at = entry.StackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
                _errors.Add(entry.Text.Split('\n')[0] + (at is null ? string.Empty : $" ({at})"));
            }
        }
    }

    [GeneratedRegex(@"\$str_[A-Za-z0-9_]+")]
    private static partial Regex RawKey();

    private sealed class LeftTheWorldException(string message) : Exception(message);

    /// <summary>A place: the signature, the windows opened over it that the back key leaves alone, and the taps from the start.</summary>
    private sealed record Place(string Signature, string[] Fresh, IReadOnlyList<string> Path)
    {
        public string Key => Fresh.Length == 0 ? Signature : Signature + " +" + string.Join(", ", Fresh.Order(StringComparer.Ordinal));
    }
}

/*
 * Runs scenarios on trees that mix bare objects with objects holding components, and compares a
 * text journal of callbacks and active states with the expected sequence. Each scenario is looked
 * up by name, changes its tree through Toggle and Read, and calls the frame action where
 * destruction has to take effect. Witness components write their callbacks into the same journal,
 * so the order of callbacks relative to the states read is checked too. The remaining tests count
 * the entries that hiding, showing or moving objects adds to the scene's change log.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

/// <summary>
/// Trees where some subtrees hold no component (anchors, emptied slots) between others that do: every object's
/// in-hierarchy state and every callback must be as if each object were walked, through deactivation and
/// reactivation done twice, moves, components coming and going and sibling orders past the 32nd child.
/// </summary>
public sealed class SubtreeActivationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The whole journal is compared with the expected text, so entries from an earlier test would
    /// make it fail.
    /// </summary>
    public SubtreeActivationTests() => Journal.Clear();

    /// <summary>Each scenario builds its tree and changes it; "Read" notes each named object as "+" (active in the hierarchy) or "-".</summary>
    private static readonly Dictionary<string, Action<Action>> Scenarios = new()
    {
        ["a bare tree toggled twice"] = frame =>
        {
            var root = new SceneObject("root");
            var a = new SceneObject("a", root);
            var a1 = new SceneObject("a1", a);
            var b = new SceneObject("b", root);
            var b1 = new SceneObject("b1", b);
            // Switched off by its own flag before the toggling, so "b" and "b1" read "-" in every
            // round, even while the root is on.
            b.SetActive(false);
            Toggle(root, root, a, a1, b, b1);
        },
        ["a component deep under bare objects"] = frame =>
        {
            var root = new SceneObject("root");
            var a = new SceneObject("a", root);
            var b = new SceneObject("b", a);
            // The witness sits three levels down with bare objects above it, so its callbacks show
            // whether the walk still gets through them. "c" itself is not read; its callbacks
            // speak for it.
            new SceneObject("c", b).AddComponent<Witness>();
            var d = new SceneObject("d", root);
            Toggle(root, root, a, b, d);
        },
        ["callbacks in order with bare siblings between"] = frame =>
        {
            // Bare "x" and "w" stand around the witnesses. Both disabling and enabling run from
            // the top down, in sibling order: r, y, z1.
            var root = new SceneObject("r");
            root.AddComponent<Witness>();
            var x = new SceneObject("x", root);
            new SceneObject("y", root).AddComponent<Witness>();
            var z = new SceneObject("z", root);
            new SceneObject("z1", z).AddComponent<Witness>();
            new SceneObject("w", root);
            Toggle(root, x, z);
        },
        ["an inactive child stays off, and wakes when shown"] = frame =>
        {
            var root = new SceneObject("root");
            root.AddComponent<Witness>();
            var hidden = new SceneObject("h", root);
            var below = new SceneObject("h1", hidden);
            hidden.AddComponent<Witness>();
            // The witness wakes and is enabled before this call, so an OnDisable follows at once.
            // After that, toggling the root gives no callbacks for "h" until its own flag is
            // turned on.
            hidden.SetActive(false);
            Toggle(root, hidden, below);
            // The root is on again when Toggle returns, so this change enables the component
            // immediately.
            hidden.SetActive(true);
            Read(hidden, below);
            root.SetActive(false);
            Read(hidden, below);
        },
        ["moved between shown and hidden parents"] = frame =>
        {
            var shown = new SceneObject("shown");
            var hidden = new SceneObject("hidden");
            hidden.SetActive(false);
            var x = new SceneObject("x", shown);
            var x1 = new SceneObject("x1", x);
            // Moving under a hidden parent turns a bare subtree off without any callback, so the
            // states read are the evidence here.
            x.SetParent(hidden);
            Read(x, x1);
            hidden.SetActive(true);
            Read(x, x1);
            hidden.SetActive(false);
            // The subtree is off through its parent alone, so leaving for the root level turns it
            // on again.
            x.SetParent(null);
            Read(x, x1);
            x.SetParent(hidden);
            Read(x, x1);
            // Added while the hierarchy is hidden, the witness does not wake yet. Awake and
            // OnEnable come when the subtree moves under the shown parent.
            x1.AddComponent<Witness>();
            Read(x, x1);
            x.SetParent(shown);
            Read(x, x1);
            Toggle(shown, x, x1);
        },
        ["a component comes to a bare object under a hidden parent"] = frame =>
        {
            var parent = new SceneObject("p");
            var q = new SceneObject("q", parent);
            var q1 = new SceneObject("q1", q);
            parent.SetActive(false);
            // Nothing is written at this point: the component waits for the first "on" of the
            // toggle, where Awake precedes OnEnable. The second "on" gives OnEnable alone.
            q1.AddComponent<Witness>();
            Read(q, q1);
            Toggle(parent, q, q1);
        },
        ["its last component destroyed, the subtree is bare again"] = frame =>
        {
            var root = new SceneObject("root");
            var a = new SceneObject("a", root);
            var recorder = new SceneObject("a1", a).AddComponent<Witness>();
            root.SetActive(false);
            recorder.Destroy();
            // OnDestroy is written during this step and therefore stands before the "|" in the
            // journal.
            frame();
            var a1 = a.GetChild(0);
            Read(a, a1);
            // The root is already hidden, so the first "off" changes nothing. The bare subtree
            // must still follow the later switches, now without callbacks.
            Toggle(root, a, a1);
            // The subtree holds a component once more, so callbacks must return in the next
            // toggle, starting with a new Awake.
            a1.AddComponent<Witness>();
            Toggle(root, a, a1);
        },
        ["a bare object destroyed reads inactive"] = frame =>
        {
            var root = new SceneObject("root");
            var gone = new SceneObject("gone", root);
            var goneChild = new SceneObject("gone1", gone);
            gone.Destroy();
            // Until the frame ends the destroyed object and its child still read as active; the
            // second read, after the step, gives "-" for both.
            Read(gone, goneChild);
            frame();
            Read(gone, goneChild);
        },
        ["more than 32 children, moved and taken away"] = frame =>
        {
            var root = new SceneObject("root");
            root.AddComponent<Witness>();
            var children = new List<SceneObject>();
            // Forty children put some places beyond the 32nd. The witnesses go to index 5 and
            // index 34, one on each side of that boundary.
            for (var i = 0; i < 40; i++)
            {
                children.Add(new SceneObject($"k{i}", root));
            }

            children[5].AddComponent<Witness>();
            children[34].AddComponent<Witness>();
            Toggle(root, children[4], children[34], children[35]);
            // The 33rd goes down to the 32nd place, the 35th to the 34th.
            children[0].Destroy();
            frame();
            // The list built here keeps its own indexes, so children[33] is still "k33", although
            // it now stands at index 32 under the root.
            children[33].AddComponent<Witness>();
            Toggle(root, children[33], children[34]);
            // Afterwards "k34" is first and "k1" last, so the callbacks run in the order k34, k5,
            // k33. Had the record of who holds components stayed with the old places, a witness
            // would be missed.
            children[34].SetAsFirstSibling();
            children[1].SetAsLastSibling();
            Toggle(root, children[1], children[34]);
        },
    };

    /// <summary>
    /// The names are the keys of the scenarios, and one that differs would fail at the lookup. In
    /// the expected text "off" and "on" come before the callbacks they cause, and "|" marks the end
    /// of a frame.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        {
            "a bare tree toggled twice",
            "root+ a+ a1+ b- b1- off root- a- a1- b- b1- on root+ a+ a1+ b- b1- off root- a- a1- b- b1- on root+ a+ a1+ b- b1-"
        },
        {
            "a component deep under bare objects",
            "c.Awake c.OnEnable root+ a+ b+ d+ off c.OnDisable root- a- b- d- on c.OnEnable root+ a+ b+ d+ "
            + "off c.OnDisable root- a- b- d- on c.OnEnable root+ a+ b+ d+"
        },
        {
            "callbacks in order with bare siblings between",
            "r.Awake r.OnEnable y.Awake y.OnEnable z1.Awake z1.OnEnable x+ z+ off r.OnDisable y.OnDisable z1.OnDisable x- z- "
            + "on r.OnEnable y.OnEnable z1.OnEnable x+ z+ off r.OnDisable y.OnDisable z1.OnDisable x- z- on r.OnEnable y.OnEnable z1.OnEnable x+ z+"
        },
        {
            "an inactive child stays off, and wakes when shown",
            "root.Awake root.OnEnable h.Awake h.OnEnable h.OnDisable h- h1- off root.OnDisable h- h1- on root.OnEnable h- h1- "
            + "off root.OnDisable h- h1- on root.OnEnable h- h1- h.OnEnable h+ h1+ root.OnDisable h.OnDisable h- h1-"
        },
        {
            "moved between shown and hidden parents",
            "x- x1- x+ x1+ x+ x1+ x- x1- x- x1- x1.Awake x1.OnEnable x+ x1+ x+ x1+ "
            + "off x1.OnDisable x- x1- on x1.OnEnable x+ x1+ off x1.OnDisable x- x1- on x1.OnEnable x+ x1+"
        },
        {
            "a component comes to a bare object under a hidden parent",
            "q- q1- q- q1- off q- q1- on q1.Awake q1.OnEnable q+ q1+ off q1.OnDisable q- q1- on q1.OnEnable q+ q1+"
        },
        {
            "its last component destroyed, the subtree is bare again",
            "a1.Awake a1.OnEnable a1.OnDisable a1.OnDestroy | a- a1- a- a1- off a- a1- on a+ a1+ off a- a1- on a+ a1+ "
            + "a1.Awake a1.OnEnable a+ a1+ off a1.OnDisable a- a1- on a1.OnEnable a+ a1+ off a1.OnDisable a- a1- on a1.OnEnable a+ a1+"
        },
        {
            "a bare object destroyed reads inactive",
            "gone+ gone1+ | gone- gone1-"
        },
        {
            "more than 32 children, moved and taken away",
            "root.Awake root.OnEnable k5.Awake k5.OnEnable k34.Awake k34.OnEnable k4+ k34+ k35+ "
            + "off root.OnDisable k5.OnDisable k34.OnDisable k4- k34- k35- on root.OnEnable k5.OnEnable k34.OnEnable k4+ k34+ k35+ "
            + "off root.OnDisable k5.OnDisable k34.OnDisable k4- k34- k35- on root.OnEnable k5.OnEnable k34.OnEnable k4+ k34+ k35+ "
            + "| k33.Awake k33.OnEnable k33+ k34+ "
            + "off root.OnDisable k5.OnDisable k33.OnDisable k34.OnDisable k33- k34- on root.OnEnable k5.OnEnable k33.OnEnable k34.OnEnable k33+ k34+ "
            + "off root.OnDisable k5.OnDisable k33.OnDisable k34.OnDisable k33- k34- on root.OnEnable k5.OnEnable k33.OnEnable k34.OnEnable k33+ k34+ "
            + "k1+ k34+ off root.OnDisable k34.OnDisable k5.OnDisable k33.OnDisable k1- k34- on root.OnEnable k34.OnEnable k5.OnEnable k33.OnEnable k1+ k34+ "
            + "off root.OnDisable k34.OnDisable k5.OnDisable k33.OnDisable k1- k34- on root.OnEnable k34.OnEnable k5.OnEnable k33.OnEnable k1+ k34+"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void States_and_callbacks_are_those_of_a_walk_over_every_object(string scenario, string expected)
    {
        // The scenarios are static and cannot reach the host of this instance, so the frame step
        // is handed to them as an action.
        Scenarios[scenario](Frame);

        Assert.Equal(expected, Journal.Text);
    }

    // What the interface's readers learn of a change: the objects it logs. Objects holding no component are told by
    // the object above them that the walk reaches.
    [Theory]
    [InlineData("a holder over ten bare anchors and one holder", 10, 2)]
    [InlineData("a holder over thirty-five bare anchors and one holder", 35, 2)]
    [InlineData("a holder over no anchors and one holder", 0, 2)]
    public void Hiding_logs_the_objects_that_hold_components(string tree, int anchors, int logged)
    {
        // The expected count is 2 however many anchors there are: the root and the one holder
        // below it. With 35 anchors the holder is the 36th child.
        var root = new SceneObject(tree);
        root.AddComponent<Witness>();
        for (var i = 0; i < anchors; i++)
        {
            new SceneObject($"anchor{i}", root);
        }

        new SceneObject("holder", root).AddComponent<Witness>();
        // The log belongs to the scene instance, and differences of Latest are compared, so the
        // entries made while building the tree do not count.
        var edits = SceneChanges.Of(root.Instance);

        // The second round checks that hiding and showing leave the tree in a state from which the
        // same two entries are logged again.
        for (var round = 0; round < 2; round++)
        {
            var before = edits.Latest;
            root.SetActive(false);
            Assert.Equal(logged, edits.Latest - before);
            before = edits.Latest;
            root.SetActive(true);
            Assert.Equal(logged, edits.Latest - before);
        }
    }

    /// <summary>
    /// Hiding the bare object logs it alone and not "bare1" below it. Under a hidden parent it was
    /// already inactive in the hierarchy, so switching its own flag logs nothing.
    /// </summary>
    [Theory]
    [InlineData("hidden itself", false, 1)]
    [InlineData("under a hidden parent", true, 0)]
    public void A_bare_object_hidden_logs_itself_when_its_state_changes(string where, bool parentHidden, int logged)
    {
        var parent = new SceneObject(where);
        var bare = new SceneObject("bare", parent);
        new SceneObject("bare1", bare);
        parent.SetActive(!parentHidden);
        var edits = SceneChanges.Of(parent.Instance);
        var before = edits.Latest;

        bare.SetActive(false);

        Assert.Equal(logged, edits.Latest - before);
        Assert.False(bare.ActiveInHierarchy);
    }

    /// <summary>
    /// The move by itself adds no entry. Coming from a hidden parent, the object turns from
    /// inactive to active, and that change is the one entry.
    /// </summary>
    [Theory]
    [InlineData("from a shown parent", true, 0)]
    [InlineData("from a hidden parent", false, 1)]
    public void A_bare_object_moved_to_the_root_logs_only_a_change_of_state(string from, bool parentShown, int logged)
    {
        var parent = new SceneObject(from);
        var bare = new SceneObject("bare", parent);
        parent.SetActive(parentShown);
        var edits = SceneChanges.Of(parent.Instance);
        var before = edits.Latest;

        bare.SetParent(null);

        Assert.Equal(logged, edits.Latest - before);
        Assert.True(bare.ActiveInHierarchy);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bar is written after the step, so callbacks run by the frame stand before it.
    /// </summary>
    private void Frame()
    {
        _host.Step();
        Journal.Add("|");
    }

    /// <summary>
    /// Reads the states before the first switch, then switches off and on twice. The second round
    /// starts from what the first left behind, which shows up anything the first pass failed to
    /// restore. The root ends switched on, and the scenarios that go on after a toggle build on
    /// that.
    /// </summary>
    private static void Toggle(SceneObject root, params SceneObject[] read)
    {
        Read(read);
        for (var round = 0; round < 2; round++)
        {
            Journal.Add("off");
            root.SetActive(false);
            Read(read);
            Journal.Add("on");
            root.SetActive(true);
            Read(read);
        }
    }

    /// <summary>
    /// Writes the name with "+" or "-", taking the state in the hierarchy and not the object's own
    /// flag.
    /// </summary>
    private static void Read(params SceneObject[] objects)
    {
        foreach (var read in objects)
        {
            Journal.Add($"{read.Name}{(read.ActiveInHierarchy ? "+" : "-")}");
        }
    }

    /// <summary>Notes its wake, enable, disable and destroy; it has no updates, so frames add nothing of its own.</summary>
    private sealed class Witness : Behaviour
    {
        protected internal override void Awake() => Write();

        protected internal override void OnEnable() => Write();

        protected internal override void OnDisable() => Write();

        protected internal override void OnDestroy() => Write();

        /// <summary>
        /// The compiler fills in the name of the calling method, so an entry reads "c.OnEnable".
        /// The callbacks must call this without an argument, or the expected texts no longer match.
        /// </summary>
        private void Write([System.Runtime.CompilerServices.CallerMemberName] string callback = "") => Journal.Add($"{SceneObject.Name}.{callback}");
    }
}

/*
 * Checks the scene object tree against a headless host: parenting, world transforms, sibling
 * order, names, path lookup, active state, component search and layers. xUnit builds a new
 * instance per case, so a host starts, the journal is emptied, the test builds a small tree of its
 * own, and Dispose ends the host. Destruction takes effect when the host steps, so tests that
 * depend on it call Step before they look. The private component types at the end are targets for
 * the searches, and two of them write to the journal so that their order of waking can be compared
 * as text.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The journal is static and outlives the test instance, so entries left by an earlier test
    /// would come first in the text compared later.
    /// </summary>
    public SceneObjectTests() => Journal.Clear();

    /// <summary>
    /// The parent sits at x = 10 with scale 2, and the child starts at world x = 5. Keeping the
    /// world position solves 10 + 2 * local = 5, which gives local -2.5. Keeping the local position
    /// leaves 5 and moves the child to 10 + 2 * 5 = 20.
    /// </summary>
    [Theory]
    [InlineData(true, -2.5f, 5f)]
    [InlineData(false, 5f, 20f)]
    public void SetParent_KeepsTheWorldPosition_OrTheLocalOne(bool worldPositionStays, float expectedLocalX, float expectedWorldX)
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10f, 0f, 0f), LocalScale = new Vector3(2f, 2f, 2f) };
        var child = new SceneObject("child") { LocalPosition = new Vector3(5f, 0f, 0f) };

        child.SetParent(parent, worldPositionStays);

        AssertClose(new Vector3(expectedLocalX, 0f, 0f), child.LocalPosition);
        AssertClose(new Vector3(expectedWorldX, 0f, 0f), child.Position);
        // A newly attached child goes to the end of the parent's list.
        Assert.Same(child, parent.Children[^1]);
    }

    /// <summary>
    /// Parts of the path are matched against whole names: "a/bb" finds nothing, although "b" and
    /// "bbb" both exist under "a". Empty parts are skipped, so "/a//b/" reads as "a/b", and an
    /// empty path has no part to follow and returns the starting object itself. A missing last part
    /// gives null rather than the deepest match, as "a/b/c" shows.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("/a//b/", "b")]
    [InlineData("a/bb", null)]
    [InlineData("a/b/c", null)]
    [InlineData("", "root")]
    public void Find_FollowsThePathOfNames_SkippingEmptyParts(string path, string? expected)
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        _ = new SceneObject("b", a);
        _ = new SceneObject("bbb", a);

        Assert.Equal(expected, root.Find(path)?.Name);
    }

    /// <summary>
    /// The version covers what a lookup by name or path depends on: names, membership and order of
    /// everything below the object. Transforms and active flags are left out of it, and so are
    /// changes in another tree.
    /// </summary>
    [Theory]
    [InlineData("grandchild renamed", true)]
    [InlineData("grandchild added", true)]
    [InlineData("child moved away", true)]
    [InlineData("grandchild put last", true)]
    [InlineData("child destroyed", true)]
    [InlineData("grandchild given its own name", false)]
    [InlineData("grandchild named by a maker", true)]
    [InlineData("grandchild moved and hidden", false)]
    [InlineData("a tree elsewhere changed", false)]
    public void TheShapeVersion_MovesOnWithRenamesAndChangesOfChildrenBelow_NotWithOtherChanges(string change, bool moves)
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        // Without a second child, putting the grandchild last would not change the order, and that
        // case would have nothing to detect.
        _ = new SceneObject("sibling", child);
        var elsewhere = new SceneObject("elsewhere");
        var before = root.ShapeVersion;

        switch (change)
        {
            case "grandchild renamed": grandchild.Name = "renamed"; break;
            case "grandchild added": _ = new SceneObject("new", grandchild); break;
            case "child moved away": child.SetParent(elsewhere); break;
            case "grandchild put last": grandchild.SetAsLastSibling(); break;
            // Destroy alone leaves the child in place until the host steps, so the version is
            // compared after the step.
            case "child destroyed": child.Destroy(); _host.Step(); break;
            // Assigning the text the object already has is no rename, so the version stays.
            case "grandchild given its own name": grandchild.Name = "grandchild"; break;
            // The maker would return the same text, yet this counts as a change: the maker is not
            // run when it is given, so its result cannot be compared with the old name.
            case "grandchild named by a maker": grandchild.NameBy(static () => "grandchild"); break;
            case "grandchild moved and hidden": grandchild.LocalPosition = Vector3.One; grandchild.SetActive(false); break;
            case "a tree elsewhere changed": _ = new SceneObject("new", elsewhere); elsewhere.Name = "renamed"; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }

        Assert.Equal(moves, root.ShapeVersion != before);
    }

    /// <summary>
    /// A maker costs nothing until someone reads the name; the counter inside the lambda shows how
    /// often it ran.
    /// </summary>
    [Fact]
    public void A_name_given_by_a_maker_is_made_when_first_read_and_once_until_the_object_is_renamed()
    {
        var made = 0;
        var parent = new SceneObject("parent");
        var pooled = new SceneObject("pooled", parent);

        pooled.NameBy(() => $"use {++made}");
        Assert.Equal(0, made);
        // The lookup by path has to read the name and so is the first reader. It runs the maker,
        // and the later read of Name reuses the result, which keeps the count at 1.
        Assert.Same(pooled, parent.Find("use 1"));
        Assert.Equal("use 1", pooled.Name);
        Assert.Equal(1, made);

        pooled.NameBy(() => $"use {++made}");
        Assert.Equal("use 2", pooled.Name);
        // Replaced before any read, this maker is dropped unrun, and the plain name takes its
        // place.
        pooled.NameBy(() => "never read");
        pooled.Name = "plain";
        Assert.Equal("plain", pooled.Name);
        Assert.Equal(2, made);
    }

    /// <summary>
    /// The child's local (1, 0, 0) is scaled by the parent to (2, 0, 0) and then turned a quarter
    /// about Z to (0, 2, 0). The two quarter turns add up to a half turn, and the parent's scale of
    /// 2 carries through to the child.
    /// </summary>
    [Fact]
    public void WorldRotationAndScale_ComposeDownTheHierarchy_AndSurviveReparenting()
    {
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var parent = new SceneObject("parent") { LocalRotation = quarterTurn, LocalScale = new Vector3(2f, 2f, 2f) };
        var child = new SceneObject("child", parent) { LocalPosition = new Vector3(1f, 0f, 0f), LocalRotation = quarterTurn };

        AssertClose(new Vector3(0f, 2f, 0f), child.Position);
        // A quaternion and its negation describe the same rotation, so the test compares where
        // each turns the X axis, here (-1, 0, 0), instead of comparing components.
        AssertClose(Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)), Vector3.Transform(Vector3.UnitX, child.Rotation));
        AssertClose(new Vector3(2f, 2f, 2f), child.LossyScale);

        // Detaching without a second argument keeps the world transform, so the former world
        // position and scale become the local ones.
        child.SetParent(null);

        AssertClose(new Vector3(0f, 2f, 0f), child.LocalPosition);
        AssertClose(new Vector3(2f, 2f, 2f), child.LocalScale);
        AssertClose(Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)), Vector3.Transform(Vector3.UnitX, child.Rotation));
    }

    // An object alone is 240 bytes; a list is an object of 32 bytes, and its first array, of four entries, 56 more.
    [Theory]
    [InlineData("a bare leaf", 240)]
    [InlineData("the first child of a bare object", 240 + 32 + 56)]
    [InlineData("a second child", 240)]
    [InlineData("the first component of a bare object", 32 + 32 + 56)]
    [InlineData("a second component", 32)]
    public void A_bare_object_makes_no_list_of_children_or_components_until_it_gets_one(string step, long bytes)
    {
        var parent = new SceneObject("parent");
        // The parent's own list exists from here on. It holds "target" and "warm", so a leaf added
        // later takes the third of its four places and the array does not grow.
        var target = new SceneObject("target", parent);
        // Runs the same calls once on another object, so that one-time costs of first use are paid
        // before the measurement and do not count towards it.
        var warm = new SceneObject("warm", parent);
        _ = new SceneObject("child", warm).AddComponent<Marker>();
        _ = warm.AddComponent<Marker>();
        // The "second" cases need lists that already exist with room left, so that only the new
        // child or component itself is counted: 240 or 32 bytes.
        if (step is "a second child" or "a second component")
        {
            _ = new SceneObject("child", target);
            _ = target.AddComponent<Marker>();
        }

        // Taken after all preparation; from here to the assertion, whatever this thread allocates
        // counts. The first child of a bare object should cost 240 + 32 + 56 = 328 bytes, and the
        // first component 32 + 32 + 56 = 120.
        var before = GC.GetAllocatedBytesForCurrentThread();
        switch (step)
        {
            case "a bare leaf": _ = new SceneObject("leaf", parent); break;
            case "the first child of a bare object" or "a second child": _ = new SceneObject("child", target); break;
            case "the first component of a bare object" or "a second component": _ = target.AddComponent<Marker>(); break;
            default: throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }

        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A caller may keep the lists it read while the object was still bare. They have to show later
    /// additions, so an empty list handed out early must not stay empty.
    /// </summary>
    [Fact]
    public void Lists_read_from_a_bare_object_follow_the_children_and_components_it_gets_later()
    {
        var bare = new SceneObject("bare");
        var children = bare.Children;
        var components = bare.Components;

        var child = new SceneObject("child", bare);
        var marker = bare.AddComponent<Marker>();

        Assert.Same(child, Assert.Single(children));
        Assert.Same(marker, Assert.Single(components));
        Assert.Equal(1, bare.ChildCount);
        Assert.Same(child, bare.GetChild(0));
        // An object without children refuses index 0 as out of range, even though it may have no
        // list to check against.
        Assert.Throws<ArgumentOutOfRangeException>(() => child.GetChild(0));
    }

    /// <summary>
    /// Every row starts from a grandchild at (11, 1, 0) and an object below it at (11, 1, 1). When
    /// the root scales to 2, the middle lands at 10 + 2 = 12 and the grandchild's offset of 1
    /// becomes 2, giving (12, 2, 0). When the middle turns a quarter, the offset (0, 1, 0) becomes
    /// (-1, 0, 0), giving (10, 0, 0); after a half turn it is (0, -1, 0), giving (11, -1, 0).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> AncestorChanges => new()
    {
        // What changes two levels up or one level up, then the world positions of the grandchild and of its child
        // after the first step and after the second.
        { "root moves", new Vector3(21f, 1f, 0f), new Vector3(21f, 1f, 1f), new Vector3(31f, 1f, 0f), new Vector3(31f, 1f, 1f) },
        { "root scales", new Vector3(12f, 2f, 0f), new Vector3(12f, 2f, 2f), new Vector3(13f, 3f, 0f), new Vector3(13f, 3f, 3f) },
        { "middle turns", new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 1f), new Vector3(11f, -1f, 0f), new Vector3(11f, -1f, 1f) },
        { "middle changes parents", new Vector3(1f, 6f, 0f), new Vector3(1f, 6f, 1f), new Vector3(11f, 1f, 0f), new Vector3(11f, 1f, 1f) },
        { "another object moves", new Vector3(11f, 1f, 0f), new Vector3(11f, 1f, 1f), new Vector3(11f, 1f, 0f), new Vector3(11f, 1f, 1f) },
        { "grandchild moves", new Vector3(11f, 2f, 0f), new Vector3(11f, 2f, 1f), new Vector3(11f, 3f, 0f), new Vector3(11f, 3f, 1f) },
        { "middle changes parents, then the new one moves", new Vector3(1f, 6f, 0f), new Vector3(1f, 6f, 1f), new Vector3(6f, 6f, 0f), new Vector3(6f, 6f, 1f) },
        { "middle changes parents, then the old one moves", new Vector3(1f, 6f, 0f), new Vector3(1f, 6f, 1f), new Vector3(1f, 6f, 0f), new Vector3(1f, 6f, 1f) },
    };

    /// <summary>
    /// Two steps are taken because a change that arrives once may still be missed the second time,
    /// after the world values have been read again in between.
    /// </summary>
    [Theory]
    [MemberData(nameof(AncestorChanges))]
    public void AnAncestorsChange_ReachesTheWorldTransformsBelowIt_EachTime(string change, Vector3 first, Vector3 firstBelow, Vector3 second, Vector3 secondBelow)
    {
        var root = new SceneObject("root") { LocalPosition = new Vector3(10f, 0f, 0f) };
        var middle = new SceneObject("middle", root) { LocalPosition = new Vector3(1f, 0f, 0f) };
        var grandchild = new SceneObject("grandchild", middle) { LocalPosition = new Vector3(0f, 1f, 0f) };
        var below = new SceneObject("below", grandchild) { LocalPosition = new Vector3(0f, 0f, 1f) };
        var other = new SceneObject("other") { LocalPosition = new Vector3(0f, 5f, 0f) };
        // These reads matter beyond checking the start: a world transform remembered from here
        // would show up as out of date after the first step.
        AssertWorld(new Vector3(11f, 1f, 0f), grandchild);
        AssertWorld(new Vector3(11f, 1f, 1f), below);

        Step(1);
        AssertWorld(first, grandchild);
        AssertWorld(firstBelow, below);

        Step(2);
        AssertWorld(second, grandchild);
        AssertWorld(secondBelow, below);

        // Step 1 and step 2 use different values, so the second change can be told from the first.
        // The absolute values are set afresh, not added to the current ones.
        void Step(int step)
        {
            switch (change)
            {
                case "root moves": root.LocalPosition = new Vector3(10f + (10f * step), 0f, 0f); break;
                case "root scales": root.LocalScale = new Vector3(step + 1f); break;
                case "middle turns": middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f * step); break;
                // Goes to the other object in step 1 and back to the root in step 2. The local
                // transform is kept, so the world position follows the new parent: (0, 5, 0) + (1,
                // 0, 0) + (0, 1, 0) = (1, 6, 0).
                case "middle changes parents": middle.SetParent(step == 1 ? other : root, false); break;
                case "another object moves": other.LocalPosition = new Vector3(step, 0f, 0f); break;
                case "grandchild moves": grandchild.LocalPosition = new Vector3(0f, 1f + step, 0f); break;
                // Both guarded cases apply in step 2; step 1 falls through to the unguarded case
                // below, which does the move to the other parent.
                case "middle changes parents, then the new one moves" when step == 2: other.LocalPosition = new Vector3(5f, 5f, 0f); break;
                // The middle no longer hangs below the root, so moving the root must leave the
                // expected values as they were after step 1.
                case "middle changes parents, then the old one moves" when step == 2: root.LocalPosition = new Vector3(50f, 0f, 0f); break;
                case "middle changes parents, then the new one moves" or "middle changes parents, then the old one moves": middle.SetParent(other, false); break;
            }
        }
    }

    /// <summary>
    /// Putting an object under itself or under one of its descendants would close a loop, and a
    /// walk up the parents would not end.
    /// </summary>
    [Fact]
    public void SetParent_RefusesACycleOrADestroyedParent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var grandchild = new SceneObject("grandchild", child);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // The refused calls must leave the tree as it was.
        Assert.Same(child, grandchild.Parent);
        var gone = new SceneObject("gone");
        gone.Destroy();
        // The parent counts as destroyed after this step, which is the state the last assertion
        // needs.
        _host.Step();
        Assert.Throws<InvalidOperationException>(() => child.SetParent(gone));
    }

    /// <summary>
    /// The index is the place after the move: taking "a" out of a,b,c leaves b,c, and inserting it
    /// at 1 gives b,a,c. An index past the end, such as 99, means last.
    /// </summary>
    [Theory]
    [InlineData("first", "c,a,b")]
    [InlineData("last", "b,c,a")]
    [InlineData("index 1", "b,a,c")]
    [InlineData("index 99", "b,c,a")]
    public void SiblingMoves_ReorderTheChildren(string move, string expected)
    {
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent);
        new SceneObject("b", parent);
        var c = new SceneObject("c", parent);

        switch (move)
        {
            case "first":
                c.SetAsFirstSibling();
                break;
            case "last":
                a.SetAsLastSibling();
                break;
            case "index 1":
                a.SetSiblingIndex(1);
                break;
            default:
                a.SetSiblingIndex(99);
                break;
        }

        Assert.Equal(expected, string.Join(",", parent.Children.Select(child => child.Name)));
    }

    /// <summary>
    /// Out-of-range indexes are clamped at both ends, so -5 puts "c" first and int.MaxValue keeps
    /// it last. Moving an object to its present place changes nothing, and the others keep their
    /// relative order.
    /// </summary>
    [Theory]
    [InlineData("c", int.MaxValue, "a,b,c")]
    [InlineData("b", 1, "a,b,c")]
    [InlineData("c", -5, "c,a,b")]
    [InlineData("b", 2, "a,c,b")]
    public void SiblingMoves_ToWhereTheObjectIs_OrPastEitherEnd_KeepTheOthersInOrder(string moved, int index, string expected)
    {
        var parent = new SceneObject("parent");
        foreach (var name in new[] { "a", "b", "c" })
        {
            new SceneObject(name, parent);
        }

        parent.Find(moved)!.SetSiblingIndex(index);

        Assert.Equal(expected, string.Join(",", parent.Children.Select(child => child.Name)));
    }

    /// <summary>
    /// The roots start as before, parent, after. "middle" joins the end of the roots, "first" goes
    /// under "after", and the parent disappears together with "last", which leaves before, after,
    /// middle.
    /// </summary>
    [Fact]
    public void AnObjectLeavingTheRootsOrAParent_LeavesTheOthersInOrder()
    {
        var before = new SceneObject("before");
        var parent = new SceneObject("parent");
        var first = new SceneObject("first", parent);
        var middle = new SceneObject("middle", parent);
        new SceneObject("last", parent);
        var after = new SceneObject("after");

        middle.SetParent(null);
        first.SetParent(after);
        parent.Destroy();
        _host.Step();

        var roots = before.Scene!.GetRootObjects();
        // Roots that precede "before" are skipped, so the check does not depend on what else the
        // scene holds.
        Assert.Equal(["before", "after", "middle"], roots.SkipWhile(root => root != before).Select(root => root.Name));
        Assert.Same(first, Assert.Single(after.Children));
    }

    /// <summary>
    /// ActiveSelf is the object's own flag and survives hiding the parent; ActiveInHierarchy also
    /// needs the parent to be active. The child's flag is set first, so the later change of the
    /// parent would reveal any overwriting of it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    public void ActiveSelf_AndActiveInHierarchy_AreDifferentQuestions(bool parentActive, bool childActive, bool parentInHierarchy, bool childInHierarchy)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);

        child.SetActive(childActive);
        parent.SetActive(parentActive);

        Assert.Equal(childActive, child.ActiveSelf);
        Assert.Equal(parentInHierarchy, parent.ActiveInHierarchy);
        Assert.Equal(childInHierarchy, child.ActiveInHierarchy);
    }

    /// <summary>
    /// Pre-order means an object comes before its children, and a child's whole subtree before the
    /// next sibling: root, a, a1, b. Hiding "a" also removes "a1" from the default search, although
    /// its own flag is still on.
    /// </summary>
    [Fact]
    public void ComponentsInChildren_AreFoundDepthFirstPreOrder_InactiveOnlyWhenAsked()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var a1 = new SceneObject("a1", a);
        var b = new SceneObject("b", root);
        // Components are added in an order unlike that of the tree, so a result in order of
        // creation would fail.
        foreach (var target in new[] { b, a1, a, root })
        {
            target.AddComponent<Marker>();
        }

        a.SetActive(false);

        Assert.Equal("root,b", Names(root.GetComponentsInChildren<Marker>()));
        Assert.Equal("root,a,a1,b", Names(root.GetComponentsInChildren<Marker>(includeInactive: true)));
        Assert.Same(a.GetComponent<Marker>(), a.GetComponentInChildren<Marker>(includeInactive: true));
        // The starting object gets no exception: it is inactive, so its own marker is passed over.
        Assert.Null(a.GetComponentInChildren<Marker>());
        Assert.Same(a1.GetComponent<Marker>(), a1.GetComponentInChildren<Marker>(includeInactive: true));

        // Filling a kept list empties it first.
        var kept = new List<Marker> { a1.GetComponent<Marker>()! };
        root.GetComponentsInChildren(kept);
        Assert.Equal("root,b", Names(kept));
    }

    /// <summary>
    /// The search climbs from the leaf, so the middle's marker comes before the root's although it
    /// was added later. With no match up to the root, the result is null.
    /// </summary>
    [Fact]
    public void ComponentInParent_IsTheNearestOne()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root);
        var leaf = new SceneObject("leaf", middle);
        var rootMarker = root.AddComponent<Marker>();
        var middleMarker = middle.AddComponent<Marker>();

        Assert.Same(middleMarker, leaf.GetComponentInParent<Marker>());
        Assert.Equal([middleMarker, rootMarker], leaf.GetComponentsInParent<Marker>());
        Assert.Null(root.GetComponentInParent<Companion>());
    }

    /// <summary>
    /// Needy declares that it requires Companion, so adding it to an empty object creates and wakes
    /// the companion first. A second Needy finds one present and adds no other.
    /// </summary>
    [Fact]
    public void AddComponent_AddsTheRequiredCompanionFirst_OnlyWhenMissing()
    {
        var target = new SceneObject("a");

        var needy = target.AddComponent<Needy>();

        Assert.Equal("Companion.Awake Needy.Awake", Journal.Text);
        // The reference was taken inside Needy's Awake, which shows that the companion was already
        // attached by then, not just by the end of the call.
        Assert.Same(target.GetComponent<Companion>(), needy.SeenCompanion);
        target.AddComponent<Needy>();
        Assert.Single(target.GetComponents<Companion>());
    }

    /// <summary>
    /// The type passed at run time must be a component that can be instantiated; Behaviour is a
    /// component type but abstract, and string is no component.
    /// </summary>
    [Fact]
    public void AddComponent_RefusesAbstractAndNonComponentTypes()
    {
        var target = new SceneObject("a");

        Assert.Throws<ArgumentException>(() => target.AddComponent(typeof(Behaviour)));
        Assert.Throws<ArgumentException>(() => target.AddComponent(typeof(string)));
    }

    [Fact]
    public void Layers_AreLookedUpByName_AndAnUnknownNameIsMinusOne()
    {
        LayerRegistry.Register(29, "TestLayerNine");

        Assert.Equal(29, LayerRegistry.NameToLayer("TestLayerNine"));
        Assert.Equal("TestLayerNine", LayerRegistry.LayerToName(29));
        Assert.Equal(0, LayerRegistry.NameToLayer("Default"));
        Assert.Equal(-1, LayerRegistry.NameToLayer("NoSuchLayer"));
        Assert.Equal(string.Empty, LayerRegistry.LayerToName(40));
        // Each known name sets the bit of its layer: 29 gives 1 << 29, and "Default", layer 0,
        // gives 1. The unknown name adds no bit, where shifting by its -1 would have set a wrong
        // one.
        Assert.Equal((1 << 29) | 1, LayerRegistry.GetMask("TestLayerNine", "Default", "NoSuchLayer"));
        // A name belongs to one layer, so giving it to a second number is refused; otherwise the
        // lookup by name would be ambiguous.
        Assert.Throws<ArgumentException>(() => LayerRegistry.Register(30, "TestLayerNine"));
        // Layers run up to 31, the last bit of an int mask.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject("a").Layer = 32);
    }

    /// <summary>
    /// An object kept across loads stays reachable by name, by path and by component type. Inactive
    /// objects are found by type when asked for, and not by name.
    /// </summary>
    [Fact]
    public void FindByName_AndFindFirstOfType_SearchTheLoadedScenesAndTheKeptObjects()
    {
        var kept = new SceneObject("kept");
        new SceneObject("inner", kept).AddComponent<Companion>();
        kept.KeepAcrossLoads();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Same(kept.Find("inner"), SceneObject.FindByName("inner"));
        Assert.Same(kept.Find("inner"), SceneObject.FindByName("kept/inner"));
        Assert.Null(SceneObject.FindByName("hidden"));
        Assert.NotNull(SceneObject.FindFirstOfType<Companion>());
        Assert.Null(SceneObject.FindFirstOfType<Marker>());
        Assert.Same(hidden.GetComponent<Marker>(), SceneObject.FindFirstOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void IsAlive_IsFalseForNull()
    {
        // The call works on a null reference because IsAlive is an extension method; an instance
        // method would throw before it could answer.
        SceneObject? nothing = null;

        Assert.False(nothing.IsAlive());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A component's Name is that of the object holding it, so the joined text shows which objects
    /// were found and in what order.
    /// </summary>
    private static string Names(IEnumerable<Component> components) => string.Join(",", components.Select(c => c.Name));

    // Both ways of reading it: the object's own matrix and its position through its parent's.
    private static void AssertWorld(Vector3 expected, SceneObject target)
    {
        AssertClose(expected, Vector3.Transform(Vector3.Zero, target.LocalToWorldMatrix));
        AssertClose(expected, target.Position);
    }

    /// <summary>
    /// Quarter turns built from MathF.PI do not land exactly on whole numbers, so a distance below
    /// 0.0001 counts as equal.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Has no callbacks and no fields of its own: it leaves the journal alone, and its size is part
    /// of the byte counts expected above. A field added here could change them.
    /// </summary>
    private sealed class Marker : Component;

    private sealed class Companion : Component
    {
        protected internal override void Awake() => Journal.Add("Companion.Awake");
    }

    /// <summary>
    /// The attribute is what makes AddComponent supply the companion; Awake records the order and
    /// then whether the companion could be found at that moment.
    /// </summary>
    [RequireComponent(typeof(Companion))]
    private sealed class Needy : Component
    {
        public Companion? SeenCompanion { get; private set; }

        protected internal override void Awake()
        {
            Journal.Add("Needy.Awake");
            SeenCompanion = GetComponent<Companion>();
        }
    }
}

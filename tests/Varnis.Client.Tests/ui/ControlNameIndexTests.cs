/*
 * Checks ControlNameIndex against two plain references: a recursive walk of the tree for the
 * objects of a name, and FindControls and FindControl for their images. Each theory case takes one
 * change name, which Apply turns into an edit of the small tree built in the constructor.
 * AssertAsAWalk runs before the edit, right after it and once more after a stepped frame. The same
 * index object is read throughout, so an answer kept from before the edit shows up as a mismatch.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// The kept index of a tree's objects by name, read once, then the tree changed in one way, then read again: it
/// answers as a fresh walk of the tree does, at once and after the frame's end (when destroyed objects leave).
/// </summary>
public sealed class ControlNameIndexTests : IDisposable
{
    /// <summary>
    /// "q" names nothing at first and is reached only by a rename, so the checks also cover a name
    /// that starts with no objects.
    /// </summary>
    private static readonly string[] Names = ["x", "y", "z", "q"];

    private readonly ClientHost _client = new();
    private readonly SceneObject _root;
    private readonly SceneObject _a;
    private readonly SceneObject _b;
    private readonly SceneObject _c;
    private readonly SceneObject _d;
    private readonly SceneObject _f;
    private readonly SceneObject _outside;
    private readonly ControlNameIndex _index;

    public ControlNameIndexTests()
    {
        // root "w" { a "x" { b "y" { c "x" } }, d "x" (hidden) { e "x" }, f "z" }; outside "o" { "x" }
        _root = Named("w", null);
        _a = Named("x", _root);
        _b = Named("y", _a);
        _c = Named("x", _b);
        _d = Named("x", _root);
        Named("x", _d);
        _d.SetActive(false);
        _f = Named("z", _root);
        _outside = Named("o", null);
        Named("x", _outside);
        _index = new ControlNameIndex(_root);
    }

    public static TheoryData<string> Changes =>
    [
        "renamed into a name", "renamed out of a name", "root renamed", "added deep", "moved in from outside",
        "moved out", "moved within", "put first among its siblings", "destroyed", "component added",
        "component destroyed", "hidden", "shown",
    ];

    public void Dispose() => _client.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAChange_TheIndexAnswersAsAFreshWalk(string change)
    {
        // This read comes before the change on purpose: an index that fills itself at first use
        // would otherwise only ever see the changed tree.
        AssertAsAWalk();

        Apply(change);
        AssertAsAWalk();

        _client.Host.Step();
        AssertAsAWalk();
    }

    [Fact]
    public void TheObjectsOfAName_AreInHierarchyOrder_TheRootFirst_AndAnUnknownNameHasNone()
    {
        // The root is "w" until here. Renamed, it must come before its descendants, and the hidden
        // _d and its child must still be listed.
        _root.Name = "x";

        Assert.Equal([_root, _a, _c, _d, _d.GetChild(0)], _index.Named("x").ToArray());
        Assert.True(_index.Named("nothing").IsEmpty);
    }

    private void Apply(string change)
    {
        // Each case alters a different part of the order or membership. With _d put first, for
        // example, the objects named "x" go from _a, _c, _d, child of _d to _d, child of _d, _a,
        // _c. An unlisted name throws, so a new entry in Changes can't pass without an edit.
        switch (change)
        {
            case "renamed into a name": _f.Name = "x"; break;
            case "renamed out of a name": _a.Name = "q"; break;
            case "root renamed": _root.Name = "x"; break;
            case "added deep": Named("z", _c); break;
            case "moved in from outside": _outside.GetChild(0).SetParent(_b); break;
            case "moved out": _a.SetParent(_outside); break;
            case "moved within": _c.SetParent(_root); break;
            case "put first among its siblings": _d.SetAsFirstSibling(); break;
            case "destroyed": _a.Destroy(); break;
            case "component added": _c.AddComponent<Image>(); break;
            case "component destroyed": _c.GetComponent<Image>()!.Destroy(); break;
            case "hidden": _b.SetActive(false); break;
            case "shown": _d.SetActive(true); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private void AssertAsAWalk()
    {
        foreach (var name in Names)
        {
            Assert.Equal(Walk(_root).Where(o => o.Name == name), _index.Named(name).ToArray());
            foreach (var includeInactive in (bool[])[true, false])
            {
                // A new list for each call, so that what is compared comes from this one Collect.
                var found = new List<Image>();
                _index.Collect(name, includeInactive, found);
                Assert.Equal(_root.FindControls<Image>(name, includeInactive), found);
                Assert.Same(_root.FindControl<Image>(name, includeInactive), _index.First<Image>(name, includeInactive));
            }
        }
    }

    /// <summary>
    /// Depth first, each parent before its children and hidden objects included: w, a, b, c, d, the
    /// child of d, then f.
    /// </summary>
    private static IEnumerable<SceneObject> Walk(SceneObject from) => [from, .. from.Children.SelectMany(Walk)];

    private static SceneObject Named(string name, SceneObject? parent)
    {
        var made = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        made.AddComponent<Image>();
        return made;
    }
}

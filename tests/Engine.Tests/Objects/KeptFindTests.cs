/*
 * Checks that a KeptFind, asked repeatedly for the same name or path, keeps giving the right
 * object while the tree around it changes. The theory asks once to give it something to keep,
 * makes a change in two steps and asks twice after each, turning the objects found into labels.
 * The last test does the same for a path of two names.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Objects;

public sealed class KeptFindTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _building = new("building");
    private readonly SceneObject _elsewhere = new("elsewhere");
    /// <summary>
    /// Keyed by reference, so several objects named "top" each keep their own label and the result
    /// tells exactly which one was found.
    /// </summary>
    private readonly Dictionary<SceneObject, string> _labels = new(ReferenceEqualityComparer.Instance);
    private SceneObject _top = null!;
    private int _made;

    // The building holds "model", then "top" (with a child of its own), and "elsewhere" is made the same way, so that
    // both have seen as many changes. Each change is made twice, the find asked twice after each: the labels of what
    // it found after the first and the second.
    [Theory]
    [InlineData("renamed away, then back", "none, top")]
    [InlineData("another of the name put first", "made 1, made 2")]
    [InlineData("another of the name put last", "top, top")]
    [InlineData("an earlier child renamed to the name, then away", "model, top")]
    [InlineData("moved away, then back", "none, top")]
    [InlineData("destroyed, then another of the name made", "none, made 1")]
    [InlineData("its own child renamed", "top, top")]
    [InlineData("moved and hidden", "top, top")]
    [InlineData("asked under another object, then this one", "other top, top")]
    public void A_kept_find_gives_what_a_walk_of_the_tree_would_after_each_change(string change, string expected)
    {
        // Made before "top" and so earlier among the children: when both bear the name, this one
        // is found first.
        var model = Label(new SceneObject("model", _building), "model");
        _top = Label(new SceneObject("top", _building), "top");
        var inner = new SceneObject("inner", _top);
        _ = new SceneObject("model", _elsewhere);
        _ = new SceneObject("inner", Label(new SceneObject("top", _elsewhere), "other top"));
        // With equal versions, a find that compared only the version and not the object it is
        // asked under would wrongly return the building's "top" for "elsewhere".
        Assert.Equal(_building.ShapeVersion, _elsewhere.ShapeVersion);
        var find = new KeptFind("top");
        Assert.Same(_top, find.In(_building));

        var found = new List<string>();
        for (var step = 0; step < 2; step++)
        {
            var under = _building;
            switch (change)
            {
                case "renamed away, then back": _top.Name = step == 0 ? "gone" : "top"; break;
                // Each new object goes in front of the one before, so the answer moves on from
                // "made 1" to "made 2".
                case "another of the name put first": Made().SetAsFirstSibling(); break;
                case "another of the name put last": Made(); break;
                case "an earlier child renamed to the name, then away": model.Name = step == 0 ? "top" : "model"; break;
                case "moved away, then back": _top.SetParent(step == 0 ? _elsewhere : _building); break;
                case "destroyed, then another of the name made": Destroyed(step); break;
                case "its own child renamed": inner.Name = $"inner {step}"; break;
                // Step 0 moves and hides the object, step 1 moves it again and shows it; "top"
                // both times means that hidden objects are found too.
                case "moved and hidden": _top.LocalPosition = new Vector3(step + 1, 0f, 0f); _top.SetActive(step == 1); break;
                case "asked under another object, then this one": under = step == 0 ? _elsewhere : _building; break;
                default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
            }

            var first = find.In(under);
            // The second ask follows with no change in between, so the kept answer must match the
            // one just worked out.
            Assert.Same(first, find.In(under));
            found.Add(first is null ? "none" : _labels[first]);
        }

        Assert.Equal(expected, string.Join(", ", found));
    }

    [Fact]
    public void A_path_is_followed_through_the_children_below()
    {
        var anchors = new SceneObject("anchors", _building);
        var top = new SceneObject("top", anchors);
        var find = new KeptFind("anchors/top");

        Assert.Same(top, find.In(_building));
        // The rename happens two levels below the object asked under, so the find must notice
        // changes deeper than its direct children.
        top.Name = "bottom";
        Assert.Null(find.In(_building));
        _ = new SceneObject("top", anchors);
        Assert.Equal("top", find.In(_building)?.Name);
    }

    public void Dispose() => _host.Dispose();

    private SceneObject Label(SceneObject target, string label)
    {
        _labels[target] = label;
        return target;
    }

    /// <summary>
    /// The count goes up before it is used, so the labels run "made 1", "made 2" in order of
    /// creation.
    /// </summary>
    private SceneObject Made() => Label(new SceneObject("top", _building), $"made {++_made}");

    private void Destroyed(int step)
    {
        if (step == 0)
        {
            _top.Destroy();
            // The object leaves the tree only at the end of a frame; without this step the find
            // could still return it.
            _host.Step();
        }
        else
        {
            Made();
        }
    }
}

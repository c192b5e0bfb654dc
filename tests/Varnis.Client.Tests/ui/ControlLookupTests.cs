using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

/// <summary>Controls found by their object's name, on a tree with repeated names, hidden branches and a control on its way out.</summary>
public sealed class ControlLookupTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SceneObject _root;

    public ControlLookupTests()
    {
        // root "x" { a "x" { b "y" { c "x" } }, d "x" (hidden) { e "x" }, f "x" (its image being destroyed), g "x" (two images) }
        _root = Named("x", null);
        var a = Named("x", _root);
        var b = Named("y", a);
        Named("x", b);
        var d = Named("x", _root);
        Named("x", d);
        d.SetActive(false);
        var f = Named("x", _root);
        f.GetComponent<Image>()!.Destroy();
        var g = Named("x", _root);
        g.AddComponent<Image>();
    }

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData("x", true)]
    [InlineData("x", false)]
    [InlineData("y", true)]
    [InlineData("z", true)]
    public void TheControlsOfAName_AreTheEnginesInHierarchyOrder_FilteredByName(string name, bool includeInactive)
    {
        var expected = _root.GetComponentsInChildren<Image>(includeInactive).FindAll(i => i.SceneObject.Name == name);

        Assert.Equal(expected, _root.FindControls<Image>(name, includeInactive));
        Assert.Same(expected.FirstOrDefault(), _root.FindControl<Image>(name, includeInactive));
    }

    [Fact]
    public void AHiddenRoot_HasNoActiveControls()
    {
        _root.SetActive(false);

        Assert.Empty(_root.FindControls<Image>("x", includeInactive: false));
        Assert.Null(_root.FindControl<Image>("x", includeInactive: false));
        Assert.Equal(_root.GetComponentsInChildren<Image>(includeInactive: true).FindAll(i => i.SceneObject.Name == "x"), _root.FindControls<Image>("x"));
    }

    private SceneObject Named(string name, SceneObject? parent)
    {
        var made = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        made.AddComponent<Image>();
        return made;
    }
}

/*
 * Checks that a template registered under a path builds a new object tree by running its factory,
 * that its values are in place before Awake, and that cloning a live object copies its state. The
 * constructor registers a popup template whose factory counts its runs, and several tests build
 * from it or replace it. The private components at the end are probes: they keep what they saw in
 * Awake, or whether they were cloned, for the tests to read. The host comes from a field
 * initializer, so it exists before the constructor registers anything.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.Tests.Support;
using Engine.Content;

namespace Engine.Tests.Templates;

public sealed class TemplateRegistryTests : IDisposable
{
    private const string PopupPath = "tests/prefabs/popup/ok_message";

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this starts at 0 and counts
    /// the runs of one test alone.
    /// </summary>
    private int _factoryRuns;

    public TemplateRegistryTests()
    {
        Journal.Clear();
        // Registering does not run the factory: the test that replaces this template still finds
        // the counter at 0.
        TemplateRegistry.Register(PopupPath, root =>
        {
            _factoryRuns++;
            root.Layer("UI")
                .With<Popup>(popup =>
                {
                    popup.Title = "Notice";
                    // The button is only declared further down the chain, so this lookup works
                    // because settings run after the children are built. Find also reaches it
                    // although it is inactive.
                    popup.CloseButton = popup.SceneObject.Find("close_button")!.GetComponent<Button>();
                })
                .Child("sys_title_txt", title => title.With<Label>(label => label.Text = "Notice"))
                .Child("close_button", close => close.With<Button>().Inactive());
        });
    }

    [Fact]
    public void Instantiate_RerunsTheFactory_NamesTheRootAClone_AndMakesItTheLastChild()
    {
        var parent = new SceneObject("canvas");
        // An older sibling is needed to tell "added last" from "the only child".
        new SceneObject("earlier", parent);

        var first = TemplateRegistry.Instantiate(PopupPath, parent)!;
        var second = TemplateRegistry.Instantiate(PopupPath, parent)!;

        Assert.Equal(2, _factoryRuns);
        Assert.Equal("ok_message(Clone)", first.Name);
        Assert.Equal(["earlier", "ok_message(Clone)", "ok_message(Clone)"], parent.Children.Select(c => c.Name));
        Assert.Same(second, parent.Children[^1]);
        Assert.Equal(LayerRegistry.NameToLayer("UI"), first.Layer);
        // The link is looked up anew in each build, so a button shared by both copies would mean
        // that references leak from one build to the next.
        Assert.NotSame(first.GetComponent<Popup>()!.CloseButton, second.GetComponent<Popup>()!.CloseButton);
    }

    [Fact]
    public void TemplateValues_AreSetBeforeAnythingWakes_AndChildrenKeepTheirActiveState()
    {
        var copy = TemplateRegistry.Instantiate(PopupPath)!;
        var popup = copy.GetComponent<Popup>()!;

        // Awake took a snapshot of Title, so this proves the order; reading Title itself would
        // pass even if it had been set after waking.
        Assert.Equal("Notice", popup.TitleSeenInAwake);
        Assert.Same(copy.Find("close_button")!.GetComponent<Button>(), popup.CloseButtonSeenInAwake);
        Assert.Equal("Notice", copy.Find("sys_title_txt")!.GetComponent<Label>()!.Text);
        Assert.False(copy.Find("close_button")!.ActiveSelf);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copy, SceneObject.FindByName("ok_message(Clone)"));
    }

    [Fact]
    public void APrototypeLoadedAsAResource_IsOutsideEveryScene_AndInstantiatesThroughTheFactory()
    {
        var prototype = Resources.Load<SceneObject>(PopupPath)!;
        var popupOnly = Resources.Load<Popup>(PopupPath)!;

        Assert.Null(prototype.Scene);
        Assert.False(prototype.ActiveInHierarchy);
        // Null although the template sets a title: the prototype has its values, but its Awake has
        // not run.
        Assert.Null(prototype.GetComponent<Popup>()!.TitleSeenInAwake);
        Assert.Null(SceneObject.FindFirstOfType<Popup>(includeInactive: true));

        var copy = SceneObject.Instantiate(prototype);
        // Instantiating by a component copies its whole object and returns the matching component
        // of the copy.
        var fromComponent = SceneObject.Instantiate(popupOnly);

        Assert.Equal("ok_message(Clone)", copy.Name);
        Assert.Equal("Notice", copy.GetComponent<Popup>()!.TitleSeenInAwake);
        Assert.Equal("Notice", fromComponent.TitleSeenInAwake);
        // Two loads and two copies make four runs, so a copy of a prototype is built by the
        // factory and not cloned from the prototype's objects.
        Assert.Equal(4, _factoryRuns);
    }

    [Fact]
    public void NestedTemplates_AreBuiltUnderTheirOwnRootName_AndCanBeAdjusted()
    {
        // The nested template is adjusted from outside: Named replaces its root name and Child
        // adds to what its factory built. The lookup of "inner_popup/extra" needs both to have
        // worked, and shows that a nested root gets no "(Clone)" suffix.
        TemplateRegistry.Register("tests/prefabs/window/with_popup", root => root
            .Template(PopupPath, popup => popup.Named("inner_popup").Child("extra")));

        var copy = TemplateRegistry.Instantiate("tests/prefabs/window/with_popup")!;

        Assert.Equal("with_popup(Clone)", copy.Name);
        Assert.NotNull(copy.Find("inner_popup/extra"));
        Assert.Equal("Notice", copy.Find("inner_popup")!.GetComponent<Popup>()!.TitleSeenInAwake);
    }

    [Fact]
    public void ATemplateBuiltWhileAnotherSetsItsValues_KeepsItsOwnSettings_AndTheOuterOneGoesOn()
    {
        SceneObject? inner = null;
        TemplateRegistry.Register("tests/prefabs/window/builds_inside", root => root
            .With<Label>(label => label.Text = "first")
            .With<Popup>(popup =>
            {
                // Starts a second build while the outer one is still applying its settings. The
                // title is set only afterwards, and the "later" label is still to come, so both
                // would go wrong if the inner build disturbed the outer one's pending settings.
                inner = TemplateRegistry.Instantiate(PopupPath);
                popup.Title = "after the inner build";
            })
            .Child("later", later => later.With<Label>(label => label.Text = "last")));

        var outer = TemplateRegistry.Instantiate("tests/prefabs/window/builds_inside")!;
        // One more build after the nested one finds any state that it left behind.
        var again = TemplateRegistry.Instantiate(PopupPath)!;

        Assert.Equal("first", outer.GetComponent<Label>()!.Text);
        Assert.Equal("after the inner build", outer.GetComponent<Popup>()!.TitleSeenInAwake);
        Assert.Equal("last", outer.Find("later")!.GetComponent<Label>()!.Text);
        foreach (var popup in new[] { inner!, again })
        {
            Assert.Equal("Notice", popup.GetComponent<Popup>()!.TitleSeenInAwake);
            Assert.Same(popup.Find("close_button")!.GetComponent<Button>(), popup.GetComponent<Popup>()!.CloseButtonSeenInAwake);
        }
    }

    [Fact]
    public void SettingsMadeFromValues_EachGetTheirOwn_AlsoWithABuildInsideTheirs_BuildAfterBuild()
    {
        SceneObject? inner = null;
        // Here the value travels beside the callback instead of being captured; a static lambda
        // cannot capture, so its text can come only from the argument.
        TemplateRegistry.Register("tests/prefabs/window/valued_inner", root => root
            .With<Label, string>("inner", static (label, text) => label.Text = text));
        TemplateRegistry.Register("tests/prefabs/window/valued", root => root
            .With<Label, string>("outer", static (label, text) => label.Text = text)
            .With<Popup, int>(7, (popup, number) =>
            {
                inner = TemplateRegistry.Instantiate("tests/prefabs/window/valued_inner");
                popup.Title = $"title {number}";
            })
            .Child("later", later => later.With<Label, (string, int)>(("last", 2), static (label, value) => label.Text = $"{value.Item1} {value.Item2}")));

        // The second round shows that the stored values survive a build: "title 7" and "last 2"
        // must come out the same again.
        for (var build = 0; build < 2; build++)
        {
            var outer = TemplateRegistry.Instantiate("tests/prefabs/window/valued")!;

            Assert.Equal("outer", outer.GetComponent<Label>()!.Text);
            Assert.Equal("title 7", outer.GetComponent<Popup>()!.TitleSeenInAwake);
            Assert.Equal("last 2", outer.Find("later")!.GetComponent<Label>()!.Text);
            Assert.Equal("inner", inner!.GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void RegisteringAPathAgain_ReplacesItsTemplate_AndUnregisteringForgetsIt()
    {
        Assert.True(TemplateRegistry.IsRegistered(PopupPath));
        TemplateRegistry.Register(PopupPath, root => root.Child("replacement"));

        var copy = TemplateRegistry.Instantiate(PopupPath)!;

        // Neither registration nor the replacement's build may run the first factory.
        Assert.Equal(0, _factoryRuns);
        Assert.Equal(["replacement"], copy.Children.Select(c => c.Name));
        Assert.True(TemplateRegistry.Unregister(PopupPath));
        Assert.False(TemplateRegistry.IsRegistered(PopupPath));
        Assert.Null(Resources.Load<SceneObject>(PopupPath));
        // A second removal finds nothing and returns false instead of throwing.
        Assert.False(TemplateRegistry.Unregister(PopupPath));
    }

    [Theory]
    [InlineData("tests/prefabs/popup/missing")]
    [InlineData("../outside")]
    public void AnUnknownOrUnsafePath_GivesNothing_AndIsLogged(string path)
    {
        using var log = new LogCapture();

        Assert.Null(TemplateRegistry.Instantiate(path));
        Assert.True(log.Has(LogLevel.Error, path));
        // Replace turns "tests/prefabs/popup/missing" into "../prefabs/popup/missing" and leaves
        // "../outside" as it is, so both cases try to register a path that climbs out. Registering
        // throws on it, while instantiating returns null and logs an error.
        Assert.Throws<ArgumentException>(() => TemplateRegistry.Register(path.Replace("tests", "..", StringComparison.Ordinal), _ => { }));
    }

    [Fact]
    public void CloningALiveObject_CopiesItsValues_AndPointsInnerReferencesAtTheCopy()
    {
        // Plays two parts: a reference target outside the cloned tree, and the parent that the
        // copy is put under.
        var outside = new SceneObject("outside");
        var row = new SceneObject("row");
        var icon = new SceneObject("icon", row);
        var cell = row.AddComponent<Cell>();
        cell.Caption = "changed at run time";
        cell.Icon = icon;
        cell.Outside = outside;
        cell.Parts = [icon];
        cell.OwnItems.Add(7);
        cell.Changed += () => { };
        cell.Enabled = false;
        row.SetActive(false);

        var copy = SceneObject.Instantiate(row, outside);
        var copied = copy.GetComponent<Cell>()!;

        Assert.Equal("row(Clone)", copy.Name);
        Assert.False(copy.ActiveSelf);
        Assert.False(copied.Enabled);
        Assert.Equal("changed at run time", copied.Caption);
        // A reference into the cloned tree is moved to the matching object of the copy, also
        // inside a list, while one to an object outside the tree stays as it was.
        Assert.Same(copy.Find("icon"), copied.Icon);
        Assert.Same(copy.Find("icon"), Assert.Single(copied.Parts));
        Assert.Same(outside, copied.Outside);
        // OwnItems has no setter, and the 7 added to the source's list does not reach the copy;
        // nor does the event listener.
        Assert.Empty(copied.OwnItems);
        Assert.False(copied.HasListeners);
        // OnCloned runs although the copy is inactive and its component disabled.
        Assert.True(copied.WasCloned);
    }

    [Fact]
    public void ClassAttributes_AreReadFromTheClassItselfOnly()
    {
        Assert.Equal("base", ClassAttributes.Own<LabelAttribute>(typeof(BaseWindow))?.Text);
        // The attribute is declared as inherited, so a plain reflection lookup with inheritance
        // would find "base" here; null proves that only the class itself is read.
        Assert.Null(ClassAttributes.Own<LabelAttribute>(typeof(DerivedWindow)));
    }

    public void Dispose() => _host.Dispose();

    private sealed class Label : Component
    {
        public string Text { get; set; } = string.Empty;
    }

    private sealed class Button : Component;

    private sealed class Popup : Behaviour
    {
        public string? Title { get; set; }

        public Button? CloseButton { get; set; }

        public string? TitleSeenInAwake { get; private set; }

        public Button? CloseButtonSeenInAwake { get; private set; }

        protected internal override void Awake()
        {
            TitleSeenInAwake = Title;
            CloseButtonSeenInAwake = CloseButton;
        }
    }

    private sealed class Cell : Behaviour
    {
        public event Action? Changed;

        /// <summary>
        /// Differs from the text the clone test sets, so a copy that was merely constructed anew
        /// would show "template".
        /// </summary>
        public string Caption { get; set; } = "template";

        public SceneObject? Icon { get; set; }

        public SceneObject? Outside { get; set; }

        public List<SceneObject> Parts { get; set; } = [];

        public List<int> OwnItems { get; } = [];

        /// <summary>
        /// An event declared this way is null while it has no subscribers, and only the class
        /// itself may read it.
        /// </summary>
        public bool HasListeners => Changed is not null;

        public bool WasCloned { get; private set; }

        protected internal override void OnCloned() => WasCloned = true;
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    private sealed class LabelAttribute(string text) : Attribute
    {
        public string Text { get; } = text;
    }

    [Label("base")]
    private class BaseWindow;

    private sealed class DerivedWindow : BaseWindow;
}

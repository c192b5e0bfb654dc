/*
 * Checks that template sets are found by scanning an assembly, and that a path claimed twice or a
 * set without its method is refused with a message naming the culprit.
 */
using Engine.Templates;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class TemplateSetsTests
{
    [Fact]
    public void The_client_sets_are_found_without_a_list_and_claim_no_path_twice()
    {
        var sets = TemplateSets.Find(typeof(TemplateSets).Assembly);

        Assert.Contains(sets, s => s.Name == typeof(MessageTemplates).FullName);
        Assert.Contains(sets, s => s.Name == typeof(InventoryTemplates).FullName);
        TemplateSets.CheckPathsOnce(sets);
        Assert.True(TemplateRegistry.IsRegistered(InventoryTemplates.WindowPath));
    }

    [Fact]
    public void A_path_registered_by_two_sets_names_both()
    {
        const string path = "ui/prefabs/tests/template_sets_twice";
        // Both sets share this registration, so the path is claimed under First and again under
        // Second.
        void Register() => TemplateRegistry.Register(path, _ => { });

        var error = Assert.Throws<InvalidOperationException>(() => TemplateSets.CheckPathsOnce([("First", Register), ("Second", Register)]));

        Assert.Equal($"The template \"{path}\" is registered by both First and Second.", error.Message);
    }

    [Fact]
    public void A_marked_class_without_its_register_method_is_refused()
    {
        // The scan covers this test assembly, where the nested marked class below makes Find
        // throw.
        var error = Assert.Throws<InvalidOperationException>(() => TemplateSets.Find(typeof(TemplateSetsTests).Assembly));

        Assert.Contains(nameof(SetWithoutRegister), error.Message);
    }

    /// <summary>
    /// Must stay empty: a registration method here would remove the failure that the test above
    /// expects.
    /// </summary>
    [TemplateSet]
    private static class SetWithoutRegister;
}

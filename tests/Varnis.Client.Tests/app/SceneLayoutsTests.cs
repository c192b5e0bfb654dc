/*
 * Checks that SceneLayouts.Find collects the marked layout classes of an assembly and refuses one
 * that lacks its lay method.
 */
namespace Varnis.Client.Tests.App;

public sealed class SceneLayoutsTests
{
    [Fact]
    public void Every_scene_of_the_game_is_found_beside_its_feature()
    {
        var names = SceneLayouts.Find(typeof(SceneLayouts).Assembly).Select(l => l.Name);

        // The comparison is ordered, so a new scene must be listed at its alphabetical place.
        Assert.Equal(
            ["alliance_zone", "field", "guardian", "hero_setting", "hero_status", "kingdom", "lobby", "login", "military_zone", "named_tutorial", "named_tutorial_lobby", "temple_zone", "wall_zone", "world"],
            names);
    }

    [Fact]
    public void A_marked_class_without_its_lay_method_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => SceneLayouts.Find(typeof(SceneLayoutsTests).Assembly));

        Assert.Contains(nameof(LayoutWithoutLay), error.Message);
    }

    /// <summary>
    /// Found by the assembly-wide search above; its missing method is what makes Find throw.
    /// </summary>
    [SceneLayout("test_layout_without_lay")]
    private static class LayoutWithoutLay;
}

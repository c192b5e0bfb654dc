/*
 * Checks the flag that an alliance flag behaviour hangs on a scene object. Play takes a banner
 * layer and an emblem layer, and the flag itself appears later, when its template has loaded;
 * until then Flag is null. Calls made in between have to be remembered, so the tests play, stop or
 * hide first and then wait for the flag. The last test reads the colours of a real alliance mark
 * from its table rows.
 */
using Engine.Graphics;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class AllianceFlagTests : IDisposable
{
    private static readonly Color Red = MarkColours.Red;
    private static readonly Color Blue = MarkColours.Blue;
    private static readonly Color Gold = MarkColours.Gold;

    private readonly GameHost _game = new();

    public AllianceFlagTests()
    {
        _game.EnterCity();
        // Supplies the colour rows that the last test finds by key: 1 is red and 2 is gold.
        MarkColours.Put();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_plays_before_the_template_arrives_make_one_flag_dressed_by_the_second()
    {
        var flag = new SceneObject("castle").AddComponent<AllianceFlagBehaviour>();

        flag.Play(new Layer(Red), new Layer(Gold));
        // The first call's load is still running, so this one has to replace its colours without
        // starting a second flag.
        flag.Play(new Layer(Blue), new Layer(Red));

        Assert.True(_game.RunUntil(() => flag.Flag is not null, 20), "no flag");
        // Runs on a little longer, so that a second flag, had the first play made its own, would
        // have time to show up in the count.
        _game.RunUntil(() => false, 5);
        Assert.Single(flag.SceneObject.GetComponentsInChildren<AllianceFlag>(includeInactive: true));
        Assert.Equal((Blue, Red), (flag.Flag!.BannerMaterial!.Color, flag.Flag.EmblemMaterial!.Color));
        Assert.Equal(Blue, flag.Flag.BannerMaterial.GetColor(AllianceFlag.BaseColor));
        Assert.True(flag.Flag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stop_before_the_template_arrives_leaves_the_flag_hidden_and_a_later_play_shows_it_again()
    {
        var flag = new SceneObject("castle").AddComponent<AllianceFlagBehaviour>();

        flag.Play(new Layer(Red), new Layer(Gold));
        // Stopping doesn't cancel the load: the flag is still made, but stays inactive.
        flag.Stop();
        Assert.True(_game.RunUntil(() => flag.Flag is not null, 20), "no flag");
        Assert.False(flag.Flag!.SceneObject.ActiveSelf);

        // The flag exists by now, so it is shown and recoloured within the call, with no waiting.
        flag.Play(new Layer(Blue), new Layer(Gold));
        Assert.Equal((true, Blue), (flag.Flag.SceneObject.ActiveSelf, flag.Flag.BannerMaterial!.Color));
    }

    [Fact]
    public void A_play_while_the_object_is_hidden_makes_the_flag_hidden_with_it_and_dressed_once_the_object_shows()
    {
        var flag = new SceneObject("castle").AddComponent<AllianceFlagBehaviour>();
        // Hidden before the play, so the flag is made under an inactive parent. ActiveInHierarchy
        // is what reveals this, as it takes the parent into account.
        flag.SceneObject.SetActive(false);

        flag.Play(new Layer(Red), new Layer(Gold));
        Assert.True(_game.RunUntil(() => flag.Flag is not null, 20), "no flag");
        Assert.False(flag.Flag!.SceneObject.ActiveInHierarchy);

        // Showing the object is enough to dress the flag; no further play or step comes before the
        // check.
        flag.SceneObject.SetActive(true);
        Assert.Equal((true, Red, Gold), (flag.Flag.SceneObject.ActiveInHierarchy, flag.Flag.BannerMaterial!.Color, flag.Flag.EmblemMaterial!.Color));

        flag.Play(new Layer(Blue), new Layer(Gold));
        // Another play dresses the flag that is there and adds none.
        Assert.Single(flag.SceneObject.GetComponentsInChildren<AllianceFlag>(includeInactive: true));
        Assert.Equal(Blue, flag.Flag.BannerMaterial.Color);
    }

    [Fact]
    public void Two_flags_colour_their_own_materials()
    {
        var first = new SceneObject("a").AddComponent<AllianceFlagBehaviour>();
        var second = new SceneObject("b").AddComponent<AllianceFlagBehaviour>();
        first.Play(new Layer(Red), new Layer(Gold));
        second.Play(new Layer(Blue), new Layer(Gold));

        Assert.True(_game.RunUntil(() => first.Flag is not null && second.Flag is not null, 20), "no flags");
        // Recolours the first banner after both were made from the template. The second keeping
        // its blue shows that the material isn't shared.
        first.UpdateBanner(new Layer(Gold));

        Assert.Equal((Gold, Blue), (first.Flag!.BannerMaterial!.Color, second.Flag!.BannerMaterial!.Color));
    }

    [Fact]
    public void A_holder_without_a_mark_gives_no_path_and_magenta_and_a_marks_holders_read_its_rows()
    {
        // The mark refers to its alliance by id 3, and its center can find one because it is in
        // the manager.
        _game.Game.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 3 }]);
        // Without a mark a holder falls back to a null path and to magenta.
        Assert.Equal((null, Color.Magenta), (new BannerPathColorHolder(null).SomePath, new BannerPathColorHolder(null).SomeColor));
        Assert.Equal((null, Color.Magenta), (new EmblemPathColorHolder(null).SomePath, new EmblemPathColorHolder(null).SomeColor));

        var mark = new AllianceMark(new AllianceMarkDataRecord { AllianceInstanceId = 3, BannerColorDataKey = 1, EmblemColorDataKey = 2 }, null);

        Assert.Equal((MarkColours.Red, MarkColours.Gold), (mark.BannerPathColorHolder.SomeColor, mark.EmblemPathColorHolder.SomeColor));
        Assert.Equal(3, mark.AllianceCenter.Active?.Record.AllianceInstanceId);
    }

    /// <summary>
    /// Hands the flag a colour directly, without table rows; the null path leaves the colour as the
    /// one thing to apply.
    /// </summary>
    private sealed class Layer(Color colour) : IPathColorHolder
    {
        public Color SomeColor => colour;

        public string? SomePath => null;
    }
}

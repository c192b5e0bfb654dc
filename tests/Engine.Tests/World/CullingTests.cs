/*
 * Checks which renderers a camera collects for drawing, and in what order, while they move,
 * resize, turn on and off, change layers or get copied. Camera builds a view at the origin facing
 * +Z, and Collect asks it for the renderers in sight. Expected lists are ordered by when renderers
 * were last enabled, so list comparisons test order as well as visibility. Several tests collect
 * between changes on purpose, because a view taken in between must not leave stale positions or
 * entries behind for the next one.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class CullingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The 2:1 screen makes the orthographic view 10 units wide to either side; the positions in
    /// these tests are chosen around that edge.
    /// </summary>
    public CullingTests() => InputState.Current.SetScreen(1000, 500, 96f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At x = 10.4 the box begins at 9.9, inside the edge at 10; at 10.6 it begins at 10.1. In
    /// perspective at depth 10 the far face is at 10.5, where the half width is 21, so 21.4 reaches
    /// in and 21.6 does not. The rows at z = 0.7 and -0.3 bracket the near plane: a box ending at
    /// 1.2 is drawn and one ending at 0.2 is not.
    /// </summary>
    public static TheoryData<bool, float, float, float, bool> Edges => new()
    {
        // orthographic, box centre x, y, z, drawn. Orthographic: size 5 on a 2:1 screen is 10 units either side
        // and 5 up and down; the unit box reaches half a unit past its centre.
        { true, 10.4f, 0f, 20f, true },
        { true, 10.6f, 0f, 20f, false },
        { true, -10.4f, 0f, 20f, true },
        { true, -10.6f, 0f, 20f, false },
        { true, 0f, 5.4f, 20f, true },
        { true, 0f, -5.6f, 20f, false },
        { true, 0f, 0f, 100.4f, true },
        { true, 0f, 0f, 100.6f, false },
        { true, 0f, 0f, 0.7f, true },
        { true, 0f, 0f, -0.3f, false },

        // Perspective, 90 degrees: at depth d the view is d up and down and 2d either side; the box's far face is
        // at d + 0.5, where the side planes are widest.
        { false, 21.4f, 0f, 10f, true },
        { false, 21.6f, 0f, 10f, false },
        { false, -21.4f, 0f, 10f, true },
        { false, 0f, 10.9f, 10f, true },
        { false, 0f, -11.1f, 10f, false },
        { false, 0f, 0f, 100.4f, true },
        { false, 0f, 0f, 100.6f, false },
        { false, 0f, 0f, -5f, false },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_camera_draws_a_box_that_reaches_into_its_view_and_not_one_just_outside(bool orthographic, float x, float y, float z, bool drawn)
    {
        var camera = Camera(orthographic);
        var box = new SceneObject("box") { Position = new Vector3(x, y, z) }.AddComponent<ShapeRenderer>();

        Assert.Equal(drawn, Collect(camera).Contains(box));
        // The test of a single box and the collected list must agree, so one can't change its edge
        // rules without the other.
        Assert.Equal(drawn, camera.Sees(box.Bounds));
    }

    [Fact]
    public void Moving_turning_and_resizing_bring_a_renderer_into_view_and_out_of_it()
    {
        var camera = Camera(orthographic: true);
        var parent = new SceneObject("parent") { Position = new Vector3(30f, 0f, 20f) };
        var box = new SceneObject("box", parent).AddComponent<ShapeRenderer>();
        var line = new SceneObject("route").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(40f, 0f, 20f), new Vector3(50f, 0f, 20f)]);
        Assert.Empty(Collect(camera));

        // Only the parent moves, yet the child's bounds must follow. The line comes in by one end
        // point: at x = 9 it is inside, while its other end stays at 50.
        parent.Position = new Vector3(5f, 0f, 20f);
        line.SetPosition(0, new Vector3(9f, 0f, 20f));
        Assert.Equal<Renderer>([box, line], Collect(camera));

        // After a quarter turn the camera looks along +X, and z = 20 lies 20 units to the side,
        // past the 10 units it can see.
        camera.SceneObject.Rotation = Euler.ToRotation(new Vector3(0f, 90f, 0f));
        Assert.Empty(Collect(camera));

        camera.SceneObject.Rotation = Quaternion.Identity;
        parent.Position = new Vector3(13f, 0f, 20f);
        Assert.DoesNotContain(box, Collect(camera));
        // At x = 13 the unit box begins at 12.5. A width of 7 moves that to 9.5, inside the edge,
        // without any change of position.
        box.Size = new Vector3(7f, 1f, 1f);
        Assert.Contains(box, Collect(camera));
    }

    [Fact]
    public void World_texts_and_billboards_are_culled_by_the_space_they_may_take_whatever_way_they_face()
    {
        var camera = Camera(orthographic: true);
        var near = new SceneObject("label") { Position = new Vector3(12f, 0f, 20f) }.AddComponent<TextRenderer>();
        near.Text = "abcd";
        var far = new SceneObject("far label") { Position = new Vector3(13f, 0f, 20f) }.AddComponent<TextRenderer>();
        far.Text = "abcd";
        var flag = new SceneObject("flag") { Position = new Vector3(10.6f, 0f, 20f) }.AddComponent<SpriteRenderer>();
        // Half the side would leave the flag at 10.1, outside the view; half the diagonal, about
        // 0.71, brings it to 9.89. The label at 13 stays beyond 10 even with its two units.
        flag.Billboard = true;

        // Four glyphs one unit high are taken as two units either side; the unit billboard as its half diagonal.
        Assert.Equal<Renderer>([near, flag], Collect(camera));
    }

    [Fact]
    public void Renderers_enabled_again_come_after_the_others_as_in_the_list_of_enabled_renderers()
    {
        var camera = Camera(orthographic: true);
        var first = new SceneObject("first") { Position = new Vector3(0f, 0f, 10f) }.AddComponent<ShapeRenderer>();
        var second = new SceneObject("second") { Position = new Vector3(1f, 0f, 10f) }.AddComponent<ShapeRenderer>();
        first.Enabled = false;
        // Enabling again puts the first box behind the second, and the third is enabled after
        // both. With the second hidden, first and third remain in that order.
        first.Enabled = true;
        var third = new SceneObject("third") { Position = new Vector3(2f, 0f, 10f) }.AddComponent<ShapeRenderer>();
        second.SceneObject.SetActive(false);

        Assert.Equal<Renderer>([first, third], Collect(camera));
    }

    [Fact]
    public void Many_enables_and_disables_before_any_view_leave_the_renderers_found_in_their_order()
    {
        var camera = Camera(orthographic: true);
        var boxes = new List<ShapeRenderer>();
        for (var i = 0; i < 10; i++)
        {
            boxes.Add(new SceneObject($"box{i}") { Position = new Vector3(i - 5f, 0f, 10f) }.AddComponent<ShapeRenderer>());
        }

        for (var round = 0; round < 100; round++)
        {
            var box = boxes[round % boxes.Count];
            box.Enabled = false;
            // The box moves while it is disabled, so enabling it has to take up the new position.
            // There are ten boxes, an even number, so a box gets the same height in each of its
            // rounds: 0 for even indices and 50 for odd ones.
            box.SceneObject.Position = new Vector3(box.SceneObject.Position.X, round % 2 == 0 ? 0f : 50f, 10f);
            box.Enabled = true;
        }

        // The last ten rounds enabled the boxes again in their own order; the odd ones ended far above the view.
        Assert.Equal<Renderer>([boxes[0], boxes[2], boxes[4], boxes[6], boxes[8]], Collect(camera));
    }

    [Fact]
    public void A_culling_mask_set_by_layer_names_draws_those_layers_only()
    {
        var camera = Camera(orthographic: true);
        // A name that belongs to no layer adds no bit and raises no error, so the mask holds just
        // layers 0 and 9, which is 513.
        camera.SetCullingMask("Default", "SpriteRenderers2", "NoSuchLayer");
        var flag = new SceneObject("flag") { Position = new Vector3(0f, 0f, 10f), Layer = LayerRegistry.NameToLayer("SpriteRenderers2") }.AddComponent<SpriteRenderer>();
        new SceneObject("decal") { Position = new Vector3(0f, 0f, 10f), Layer = LayerRegistry.NameToLayer("Decal1") }.AddComponent<SpriteRenderer>();
        var ground = new SceneObject("ground") { Position = new Vector3(0f, 0f, 10f) }.AddComponent<ShapeRenderer>();

        Assert.Equal((1 << 9) | 1, camera.CullingMask);
        Assert.Equal<Renderer>([flag, ground], Collect(camera));
        // Layer numbers are bit positions in masks, so the order of these names is pinned from
        // layer 8 to layer 17.
        Assert.Equal(
            ["SpriteRenderers", "SpriteRenderers2", "Decal1", "Decal2", "Tutorial", "TutorialObject", "HeroAppear", "Guardian", "HeroSetting", "TutorialDecal"],
            Enumerable.Range(8, 10).Select(LayerRegistry.LayerToName));
    }

    [Fact]
    public void A_copy_of_a_shown_renderer_is_drawn_and_leaves_by_its_own_disable()
    {
        var camera = Camera(orthographic: true);
        var original = new SceneObject("original") { Position = new Vector3(-3f, 0f, 10f) }.AddComponent<ShapeRenderer>();
        Assert.Equal<Renderer>([original], Collect(camera));

        // The original is already known to the camera when it is copied. The copy needs an entry
        // of its own, or disabling one of them would remove or keep the wrong renderer.
        var copy = SceneObject.Instantiate(original);
        copy.SceneObject.Position = new Vector3(3f, 0f, 10f);
        Assert.Equal<Renderer>([original, copy], Collect(camera));

        original.Enabled = false;
        Assert.Equal<Renderer>([copy], Collect(camera));
        copy.Enabled = false;
        Assert.Empty(Collect(camera));
        // Enabled in this order, the two return as original, then copy.
        original.Enabled = true;
        copy.Enabled = true;
        Assert.Equal<Renderer>([original, copy], Collect(camera));
    }

    [Fact]
    public void Renderers_taken_out_and_put_back_across_rebuilds_are_found_in_their_order()
    {
        var camera = Camera(orthographic: true);
        var boxes = new List<ShapeRenderer>();
        for (var i = 0; i < 40; i++)
        {
            // The x positions run from -10 to 9 twice, which keeps the 40 boxes in view; a box
            // missing from a result is therefore one that was turned off.
            boxes.Add(new SceneObject($"box{i}") { Position = new Vector3((i % 20) - 10f, 0f, 10f) }.AddComponent<ShapeRenderer>());
        }

        Assert.Equal(40, Collect(camera).Count);

        // Holes past a share of the whole make the next view number the entries again; each box must still leave
        // and come back as itself.
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < 40; i += 2)
            {
                boxes[i].Enabled = false;
            }

            // Half of the entries are gone now, and this view may number the rest again before the
            // next boxes leave.
            Assert.Equal(Enumerable.Range(0, 20).Select(i => boxes[(2 * i) + 1]), Collect(camera));
            for (var i = 1; i < 40; i += 4)
            {
                // Hiding the object is the second way out of the list. Indices 1, 5, 9 and so on
                // leave, so the ten boxes at 3, 7, 11 and so on remain.
                boxes[i].SceneObject.SetActive(false);
            }

            Assert.Equal(Enumerable.Range(0, 10).Select(i => boxes[(4 * i) + 3]), Collect(camera));
            for (var i = 0; i < 40; i++)
            {
                // Both switches are set for all boxes because either may have been turned off. For
                // a box that never left, this changes nothing and must not move it to the end.
                boxes[i].Enabled = true;
                boxes[i].SceneObject.SetActive(true);
            }

            // Those that stayed keep their place; the others come back after them, in the order they were enabled.
            var expected = Enumerable.Range(0, 10).Select(i => boxes[(4 * i) + 3])
                .Concat(Enumerable.Range(0, 40).Where(i => i % 4 != 3).Select(i => boxes[i]));
            Assert.Equal(expected, Collect(camera));
            // The second round starts from the new order, so its index arithmetic fits again. The
            // query is lazy and reads the variable boxes; the new list is filled completely before
            // it is assigned, and expected must not be enumerated after that.
            boxes = [.. expected];
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_renderers_on_one_object_leave_one_at_a_time_and_the_other_follows_the_object(bool firstLeavesFirst)
    {
        var camera = Camera(orthographic: true);
        var holder = new SceneObject("holder") { Position = new Vector3(0f, 0f, 10f) };
        var shape = holder.AddComponent<ShapeRenderer>();
        var label = holder.AddComponent<TextRenderer>();
        label.Text = "a";
        Assert.Equal<Renderer>([shape, label], Collect(camera));
        // The casts give both branches a common tuple type. The two cases swap roles, so neither
        // the first nor the second entry of an object may depend on the other being present.
        var (leaving, staying) = firstLeavesFirst ? ((Renderer)shape, (Renderer)label) : (label, shape);

        leaving.Enabled = false;
        for (var round = 0; round < 2; round++)
        {
            // The holder goes out of view and back twice, since the remaining renderer must keep
            // following after the first move has been handled.
            holder.Position = new Vector3(30f + round, 0f, 10f);
            Assert.Empty(Collect(camera));
            holder.Position = new Vector3(1f + round, 0f, 10f);
            Assert.Equal([staying], Collect(camera));
        }

        staying.Enabled = false;
        // The roles change over: the renderer that missed the earlier moves comes back and has to
        // follow the holder from its present position.
        leaving.Enabled = true;
        holder.Position = new Vector3(40f, 0f, 10f);
        Assert.Empty(Collect(camera));
        holder.Position = new Vector3(2f, 0f, 10f);
        Assert.Equal([leaving], Collect(camera));
    }

    [Fact]
    public void A_renderer_under_bare_anchors_follows_its_moving_parent()
    {
        var camera = Camera(orthographic: true);
        // Enough other entries that a move is told object by object, not by a pass over every entry.
        for (var i = 0; i < 30; i++)
        {
            new SceneObject($"still{i}") { Position = new Vector3(0f, 0f, 10f) }.AddComponent<ShapeRenderer>();
        }

        var formation = new SceneObject("formation") { Position = new Vector3(40f, 0f, 10f) };
        for (var i = 0; i < 6; i++)
        {
            // These rows and slots carry no renderer; they are extra branches below the formation
            // that a move has to get past to reach the unit.
            new SceneObject($"slot{i}", new SceneObject($"row{i}", formation));
        }

        // The anchor between the formation and the unit has no renderer either, so the move must
        // be passed down through it.
        var unit = new SceneObject("unit", new SceneObject("anchor", formation)).AddComponent<ShapeRenderer>();
        Assert.DoesNotContain(unit, Collect(camera));

        for (var round = 0; round < 2; round++)
        {
            formation.Position = new Vector3(3f, 0f, 10f);
            Assert.Contains(unit, Collect(camera));
            // Leaving to a different place in the second round, 41 instead of 40, makes it a real
            // move each time.
            formation.Position = new Vector3(40f + round, 0f, 10f);
            Assert.DoesNotContain(unit, Collect(camera));
        }
    }

    /// <summary>
    /// Sets both the orthographic size and the field of view, so the tests can switch projection
    /// with one flag. The far plane at 100 is part of the expected numbers in Edges.
    /// </summary>
    private static Camera Camera(bool orthographic)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        camera.FieldOfView = 90f;
        camera.FarClipPlane = 100f;
        return camera;
    }

    private static List<Renderer> Collect(Camera camera)
    {
        // A fresh list for each call keeps the results of an earlier view out of the comparison.
        var drawn = new List<Renderer>();
        camera.CollectRenderers(drawn);
        return drawn;
    }
}

/*
 * Checks MergedShapes, which writes copies of one shape into shared position, colour and index
 * buffers and tracks which copies differ from the last upload. A frame runs as Clear, one Add per
 * copy, a look at Changed, then MarkUploaded. Copies are matched by their place in that sequence,
 * so the tests give whole frames through Give and vary one copy at a time. Buffer places follow
 * from the three corners of the test triangle: copy 1 starts at corner 3.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Color = Raylib_cs.Color;

namespace Engine.Raylib.Tests.Rendering;

public sealed class MergedShapesTests
{
    private static readonly Color Red = new(255, 0, 0, 255);
    private static readonly Color Green = new(0, 255, 0, 255);
    private static readonly Color Blue = new(0, 0, 255, 255);

    // One triangle over three corners.
    private static UnitShape Triangle() => UnitShape.Welded([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f)]);

    private static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0f, 0f);

    [Fact]
    public void Each_copy_is_its_shape_placed_by_its_transform_in_its_colour()
    {
        var shapes = new MergedShapes(Triangle());

        shapes.Add(At(10f), Red);
        // Scale comes first in the product, so the shape grows about its own origin and is then
        // moved: corner (1, 0, 0) goes to 2, then to 22. The other order would scale the offset
        // too.
        shapes.Add(Matrix4x4.CreateScale(2f) * At(20f), Green);

        Assert.Equal(2, shapes.Count);
        Assert.Equal([new(10f, 0f, 0f), new(11f, 0f, 0f), new(10f, 1f, 0f), new(20f, 0f, 0f), new(22f, 0f, 0f), new(20f, 2f, 0f)], shapes.Positions[..6].ToArray());
        Assert.Equal([Red, Red, Red, Green, Green, Green], shapes.Colors[..6].ToArray());
        Assert.Equal([0, 1, 2, 3, 4, 5], shapes.Triangles[..6].ToArray().Select(i => (int)i));
        // Changed is a range of copies, its end exclusive: (0, 2) means copies 0 and 1.
        Assert.Equal((0, 2), shapes.Changed);
    }

    [Fact]
    public void A_frame_that_gives_the_copies_as_they_were_changes_nothing()
    {
        var shapes = new MergedShapes(Triangle());
        Give(shapes, (At(1f), Red), (At(2f), Green), (At(3f), Blue));
        shapes.MarkUploaded();

        // Clear followed by equal copies must not count as a change, so the comparison is with
        // what was written in the frame before.
        Give(shapes, (At(1f), Red), (At(2f), Green), (At(3f), Blue));

        Assert.Equal(3, shapes.Count);
        // The default (0, 0) is the empty range: nothing to upload.
        Assert.Equal(default, shapes.Changed);
    }

    // A ball that moves or changes colour is written again, alone, and so is it when it changes a second time.
    [Theory]
    [InlineData("moves")]
    [InlineData("colour")]
    public void A_copy_that_changes_is_written_again_alone(string change)
    {
        var shapes = new MergedShapes(Triangle());
        Give(shapes, (At(1f), Red), (At(2f), Green), (At(3f), Blue));
        shapes.MarkUploaded();

        // The second round differs from the first in position or colour, which shows that the
        // comparison follows the latest values and not those of the first frame.
        foreach (var (x, color, expectedX) in new[] { (5f, Red, 5f), (7f, Blue, 7f) })
        {
            var (placed, ink) = change == "moves" ? (At(x), Green) : (At(2f), color);
            Give(shapes, (At(1f), Red), (placed, ink), (At(3f), Blue));

            Assert.Equal((1, 2), shapes.Changed);
            Assert.Equal(change == "moves" ? expectedX : 2f, shapes.Positions[3].X);
            Assert.Equal(ink, shapes.Colors[3]);
            Assert.Equal(Blue, shapes.Colors[6]);
            // Empties the range, so that the next round reports its own change only.
            shapes.MarkUploaded();
        }
    }

    // A hidden ball is no longer given: the copies after it move up a place and the count, which is what is drawn, drops.
    [Fact]
    public void A_copy_left_out_leaves_the_count_and_those_after_it_move_up()
    {
        var shapes = new MergedShapes(Triangle());
        Give(shapes, (At(1f), Red), (At(2f), Green), (At(3f), Blue));
        shapes.MarkUploaded();

        Give(shapes, (At(1f), Red), (At(3f), Blue));

        Assert.Equal(2, shapes.Count);
        // Blue now takes place 1, where Green was, and so is written again. The place left empty
        // at the end is not part of the range.
        Assert.Equal((1, 2), shapes.Changed);
        Assert.Equal(3f, shapes.Positions[3].X);
        Assert.Equal(Blue, shapes.Colors[3]);
    }

    // 4,096 corners a copy (a list of 4,098 points, two of them repeated): sixteen copies fill the 16-bit indices'
    // 65,536 corners exactly, a seventeenth does not fit.
    [Fact]
    public void Copies_fill_the_room_up_to_what_16_bit_indices_reach()
    {
        // The two repeated points bring the list to 4,098, a multiple of three, and welding folds
        // them into corners 0 and 1.
        var list = Enumerable.Range(0, 4096).Select(i => new Vector3(i, 0f, 0f)).Concat([Vector3.Zero, Vector3.UnitX]).ToArray();
        var shapes = new MergedShapes(UnitShape.Welded(list));
        Assert.Equal(16, shapes.MaxCount);

        for (var copy = 0; copy < 15; copy++)
        {
            Assert.True(shapes.Add(At(copy * 10_000f), Red));
        }

        Assert.True(shapes.Add(At(150_000f), Green));
        Assert.False(shapes.Add(At(160_000f), Blue));

        Assert.Equal(16, shapes.Count);
        Assert.Equal(16, shapes.Capacity);
        // The last triangle joins corners 4095, 0 and 1 of the shape. In the sixteenth copy the
        // first of them is 15 * 4,096 + 4,095 = 65,535, the highest 16-bit index.
        Assert.Equal(65_535, shapes.Triangles[^3]);
        Assert.Equal(150_000f + 4095f, shapes.Positions[^1].X);
        // Still the sixteenth copy's colour: the refused Blue one wrote nothing over it.
        Assert.Equal(Green, shapes.Colors[^1]);
    }

    /// <summary>
    /// Gives one whole frame of copies and requires each to fit. It leaves MarkUploaded to the
    /// caller, so that Changed can be read first.
    /// </summary>
    private static void Give(MergedShapes shapes, params (Matrix4x4 Transform, Color Color)[] copies)
    {
        shapes.Clear();
        foreach (var (transform, color) in copies)
        {
            Assert.True(shapes.Add(transform, color));
        }
    }
}

/*
 * Checks the engine helpers: Bezier curves, signed angles, vector conversions, child lookups in a
 * scene tree and noise grids. xUnit builds a new instance of the class for each test case, so each
 * one gets its own ClientHost, disposed when the case ends. The lookup tests build small trees by
 * passing a parent to each new SceneObject, then compare names or references to fix the search
 * order and the treatment of inactive branches.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Helpers;

public sealed class EngineHelperTests : IDisposable
{
    private readonly ClientHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 3f)]
    [InlineData(2f, 3f)]
    [InlineData(0.5f, 1.5f)]
    public void Bezier_StartsAndEndsOnItsEnds(float t, float x)
    {
        // Evenly spaced control points turn the cubic into x = 3t and the quadratic into x = 2t,
        // with t clamped to 0..1. So t = 0.5 gives 1.5 and 1, while t = 2 gives the end points 3
        // and 2; hence the factor 2/3 below.
        Vector3 P(float v) => new(v, 0f, 0f);
        Assert.Equal(x, BezierHelper.GetPoint(P(0), P(1), P(2), P(3), t).X, 5);
        Assert.Equal(x, BezierHelper.GetPoint(new Vector2(0), new Vector2(1), new Vector2(2), new Vector2(3), t).X, 5);
        Assert.Equal(x * 2f / 3f, BezierHelper.GetPoint(P(0), P(1), P(2), t).X, 5);
        // With a spacing of 1 the derivative is 3 times ((1 - t) + t) squared, which is 3 at any
        // t.
        Assert.Equal(3f, BezierHelper.GetFirstDerivative(P(0), P(1), P(2), P(3), t).X, 5);
    }

    /// <summary>
    /// Turning from +X towards +Z counts as positive, and the way back as negative. Length does not
    /// matter, and opposite vectors give 180 rather than -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -90f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
    public void GetAngle_IsSignedInTheGroundPlane(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, new Vector3(ax, ay, az).GetAngle(new Vector3(bx, by, bz)), 3);

    [Fact]
    public void Conversions_KeepOrMoveComponents()
    {
        // The flat form holds X and Z: Y is dropped on the way down and comes back as 0 on the way
        // up.
        Assert.Equal(new Vector2df(1f, 3f), new Vector3df(1f, 2f, 3f).ToVector2df());
        Assert.Equal(new Vector3df(1f, 0f, 3f), new Vector2df(1f, 3f).ToVector3df());
        // Fractions are cut towards zero, so -2.9 becomes -2, where rounding down would give -3.
        Assert.Equal(new Vector3di(1, -2, 3), new Vector3(1.9f, -2.9f, 3f).ToIntCoreForm());
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector3di(1, 2, 3).ToEngineForm());
        Assert.Equal(new Vector3df(1f, 2f, 3f), new Vector3(1f, 2f, 3f).ToCoreForm());
        Assert.Equal(new Vector2(1f, 2f), new Vector2df(1f, 2f).ToEngineForm());
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f).ToNumericForm().ToEngineForm());
    }

    /// <summary>
    /// The names and order matter to the tests: hitspot_1 contains "spot" without starting with it,
    /// and spot_deep is not deactivated itself but sits under the inactive glue_a. Each constructor
    /// call attaches the object to its parent, so unassigned ones stay in the tree.
    /// </summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("model");
        new SceneObject("spot_1", root);
        new SceneObject("hitspot_1", root);
        var hidden = new SceneObject("glue_a", root);
        new SceneObject("spot_deep", hidden);
        hidden.SetActive(false);
        new SceneObject("glue_b", root);
        return root;
    }

    [Fact]
    public void ChildLookups_WalkPreOrder_AndSkipInactiveBranchesWhenAsked()
    {
        var root = Tree();

        Assert.Equal(["model", "spot_1", "hitspot_1", "glue_a", "spot_deep", "glue_b"], root.GetChildrenRecursively().Select(c => c.Name));
        // Leaving out inactive objects drops the whole branch, so spot_deep goes along with
        // glue_a. The starting object is part of the result in both forms.
        Assert.Equal(["model", "spot_1", "hitspot_1", "glue_b"], root.GetChildrenRecursively(false).Select(c => c.Name));
        Assert.Same(root, root.GetChildRecursively("model"));
        Assert.Equal("spot_deep", root.GetChildRecursively("spot_deep")!.Name);
        Assert.Null(root.GetChildRecursively("spot_deep", false));
        // GetChild looks at direct children only, and spot_deep is one level further down.
        Assert.Null(root.GetChild("spot_deep"));
        // The match is on the start of the name, which keeps hitspot_1 out.
        Assert.Equal(["spot_1", "spot_deep"], root.FindChildrenLikeRecursively("spot").Select(c => c.Name));
        Assert.Equal(["spot_deep"], root.FindChildrenRecursively("spot_deep").Select(c => c.Name));
    }

    // A name used twice: the first in pre-order wins, however deep, and an inactive branch is passed over only when asked.
    [Fact]
    public void ChildByName_IsTheFirstInPreOrder()
    {
        var root = new SceneObject("root");
        var branch = new SceneObject("branch", root);
        var deep = new SceneObject("marker", new SceneObject("inner", branch));
        var shallow = new SceneObject("marker", root);
        branch.SetActive(false);

        Assert.Same(deep, root.GetChildRecursively("marker"));
        Assert.Same(shallow, root.GetChildRecursively("marker", includeInactive: false));
        // An inactive starting object does not end the search: branch itself is inactive, yet the
        // marker below it is found.
        Assert.Same(deep, branch.GetChildRecursively("marker", includeInactive: false));
        Assert.Same(shallow, shallow.GetChildRecursively("marker"));
        Assert.Null(root.GetChildRecursively("none"));
    }

    // As above by a name's start, and a direct child by its whole name: the first in order, inactive ones passed over
    // only when asked.
    [Fact]
    public void ChildByPrefix_IsTheFirstInPreOrder_AndChildByName_TheFirstChild()
    {
        var root = new SceneObject("root");
        var branch = new SceneObject("branch", root);
        var deep = new SceneObject("effect_deep", new SceneObject("inner", branch));
        var shallow = new SceneObject("effect_root", root);
        var twin = new SceneObject("branch", root);
        branch.SetActive(false);

        Assert.Same(deep, root.FindChildLikeRecursively("effect"));
        Assert.Same(shallow, root.FindChildLikeRecursively("effect", includeInactive: false));
        // The starting object is tested too, and before its descendants, so a prefix of its own
        // name returns it.
        Assert.Same(root, root.FindChildLikeRecursively("ro"));
        Assert.Null(root.FindChildLikeRecursively("none"));
        Assert.Same(branch, root.GetChild("branch"));
        // Two direct children are named branch; the first is inactive, so the second is returned.
        Assert.Same(twin, root.GetChild("branch", includeInactive: false));
        Assert.Null(root.GetChild("inner"));
    }

    [Fact]
    public void NamedChildren_AreFoundByPrefix_InactiveIncluded()
    {
        var root = Tree();

        // Only direct children count here: spot_deep has the right prefix but lies under glue_a,
        // so it is absent.
        Assert.Equal(["spot_1"], root.GetSpots().Select(c => c.Name));
        Assert.Equal("hitspot_1", root.GetHitSpot()!.Name);
        Assert.Equal(["glue_a", "glue_b"], root.GetGlues().Select(c => c.Name));
        Assert.Null(new SceneObject("bare").GetGlue());
    }

    [Fact]
    public void ChildSequences_AreLazy()
    {
        var root = new SceneObject("root");
        var children = root.GetChildren();
        // The child is added after the sequence was obtained but before it is enumerated; a list
        // copied at the call would be empty.
        new SceneObject("late", root);
        Assert.Equal(["late"], children.Select(c => c.Name));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    public void NoiseGrid_WithoutFactors_IsTheCorrection(bool reversed, float expected)
    {
        var grid = NoiseHelper.GetPerlinNoiseValues(3, 2, new NoiseFactor { correction = 0.5f, pow = 1f, reversed = reversed, perlinFactors = [] });
        // The second argument sizes the first dimension, so a call with (3, 2) gives an array of 2
        // by 3.
        Assert.Equal((2, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.All(grid.Cast<float>(), v => Assert.Equal(expected, v));
    }

    [Fact]
    public void NoiseGrid_StaysInZeroToOne_AndRepeatsForASeed()
    {
        var factor = new NoiseFactor { randomCenter = true, pow = 2f, perlinFactors = [new() { pointFrequency = 4f, pointHeight = 1f }, new() { pointFrequency = 9f, pointHeight = 0.5f }] };
        float[,] first, second;
        // Both grids are made under the same seed, since a random centre is asked for. The two
        // calls go through the static helper and a Perlin instance, and have to agree value by
        // value.
        using (MyRandom.Seed(3))
        {
            first = NoiseHelper.GetPerlinNoiseValues(16, 8, factor);
        }

        using (MyRandom.Seed(3))
        {
            second = new Perlin().GetValues(16, 8, factor);
        }

        Assert.Equal(first.Cast<float>(), second.Cast<float>());
        Assert.All(first.Cast<float>(), v => Assert.InRange(v, 0f, 1f));
        // More than ten distinct values among the 128 rule out a flat grid, which would pass the
        // range check.
        Assert.True(first.Cast<float>().Distinct().Count() > 10);
        Assert.Empty(NoiseHelper.GetPerlinNoiseValues(0, 5, factor));
    }
}

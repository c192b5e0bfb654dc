/*
 * Checks that PropertyEquals compares two objects property by property, inherited ones included,
 * and looks into arrays instead of comparing their references. Each row of Changes alters one
 * fresh Sample and compares it with another, unaltered one.
 */
namespace Core.Tests;

public sealed class PropertyEqualsTests
{
    public class Basic
    {
        public int Level { get; set; }

        public string? Name { get; set; }
    }

    public sealed class Detailed : Basic
    {
        public long[]? Keys { get; set; }

        public int[][]? Grid { get; set; }

        public object? Tag { get; set; }

        /// <summary>
        /// An indexer is listed among the properties by reflection but cannot be read without an
        /// index, so the comparison has to cope with it.
        /// </summary>
        public int this[int index] => index;
    }

    private static Detailed Sample() => new()
    {
        Level = 3,
        Name = "a",
        Keys = [1, 2],
        Grid = [[1], [2, 3]],
        Tag = null,
    };

    /// <summary>
    /// The equal-arrays row builds new arrays with the same contents, nested ones too, so reference
    /// equality would fail it.
    /// </summary>
    public static TheoryData<string, Action<Detailed>, bool> Changes => new()
    {
        { "nothing", _ => { }, true },
        { "fresh equal arrays", d => { d.Keys = [1, 2]; d.Grid = [[1], [2, 3]]; }, true },
        { "inherited value", d => d.Level = 4, false },
        { "text", d => d.Name = "b", false },
        { "absent text", d => d.Name = null, false },
        { "array element", d => d.Keys = [1, 3], false },
        { "array length", d => d.Keys = [1, 2, 3], false },
        { "absent array", d => d.Keys = null, false },
        { "nested array element", d => d.Grid = [[1], [2, 4]], false },
        { "present object", d => d.Tag = 1, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFirstDifferingPropertyDecides(string change, Action<Detailed> apply, bool equal)
    {
        var right = Sample();
        apply(right);

        // The row's name is passed as the message, so a failure says which change was misjudged.
        Assert.True(equal == PropertyEquals.Equal(Sample(), right), change);
    }

    [Fact]
    public void BothAbsentValuesAreEqual()
    {
        Assert.True(PropertyEquals.Equal(new Detailed(), new Detailed()));
    }

    [Fact]
    public void AnAbsentRightSideFails()
    {
        Assert.Throws<ArgumentNullException>(() => PropertyEquals.Equal(Sample(), null!));
    }
}

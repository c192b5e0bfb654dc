/*
 * Checks that MetadataTypes finds the classes of an assembly that carry an attribute or derive
 * from a type. Results are compared with fixed lists of the nested sample types and with a plain
 * reflection scan of the same assembly. The samples are the fixture: another class here that
 * carries Tag or derives from Root or Generic changes the fixed lists.
 */
using System.Reflection;

namespace Core.Tests;

public sealed class MetadataTypesTests
{
    /// <summary>
    /// Being inherited, it would also be reported for Untagged and Deep by a lookup that follows
    /// base classes, which Marked must not do.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class TagAttribute : Attribute;

    public class Root;

    public class Generic<T>;

    [Tag]
    public class Tagged : Root;

    public class Untagged : Tagged;

    public sealed class Deep : Untagged;

    public sealed class OfGeneric : Generic<int>;

    public sealed class OfGenericOnce : Generic<string>
    {
        /// <summary>
        /// Sits two levels deep, so a search of only the first level of nesting would miss it.
        /// </summary>
        [Tag]
        public sealed class NestedTagged : Generic<Deep>;
    }

    /// <summary>
    /// Gives the Exception and SystemException rows a match whose chain of bases runs through
    /// another assembly.
    /// </summary>
    public sealed class Failure : InvalidOperationException;

    private static readonly Assembly Tests = typeof(MetadataTypesTests).Assembly;

    [Fact]
    public void Marked_FindsTheClassesThatCarryTheAttributeThemselves_NotTheirHeirs()
    {
        var found = MetadataTypes.Marked(Tests, typeof(TagAttribute));

        Assert.Equal([typeof(OfGenericOnce.NestedTagged), typeof(Tagged)], found.OrderBy(t => t.Name));
    }

    [Theory]
    [InlineData(typeof(TagAttribute))]
    [InlineData(typeof(FactAttribute))]
    [InlineData(typeof(AttributeUsageAttribute))]
    public void Marked_FindsWhatReflectionFinds(Type attribute)
    {
        var expected = Tests.GetTypes().Where(t => t.IsDefined(attribute, inherit: false));

        Assert.Equal(expected.OrderBy(t => t.FullName), MetadataTypes.Marked(Tests, attribute).OrderBy(t => t.FullName));
    }

    [Fact]
    public void Deriving_FollowsBasesOfTheAssembly_AndInstancesOfAGenericDefinition()
    {
        Assert.Equal([typeof(Deep), typeof(Tagged), typeof(Untagged)], MetadataTypes.Deriving(Tests, typeof(Root)).OrderBy(t => t.Name));
        Assert.Equal(
            [typeof(OfGenericOnce.NestedTagged), typeof(OfGeneric), typeof(OfGenericOnce)],
            MetadataTypes.Deriving(Tests, typeof(Generic<>)).OrderBy(t => t.Name));
    }

    // Roots of this assembly, a generic one, and roots of other assemblies reached through their own bases there.
    [Theory]
    [InlineData(typeof(Root))]
    [InlineData(typeof(Generic<>))]
    [InlineData(typeof(Exception))]
    [InlineData(typeof(SystemException))]
    [InlineData(typeof(Attribute))]
    public void Deriving_FindsWhatReflectionFinds(Type root)
    {
        // The walk starts at the base type because a class does not derive from itself.
        var expected = Tests.GetTypes().Where(t => t != root && Reaches(t.BaseType, root));

        Assert.Equal(expected.OrderBy(t => t.FullName), MetadataTypes.Deriving(Tests, root).OrderBy(t => t.FullName));
    }

    private static bool Reaches(Type? type, Type root)
    {
        for (; type is not null; type = type.BaseType)
        {
            // The base of OfGeneric is Generic<int>, which never equals Generic<>, so instances
            // are reduced to their definition first.
            if ((type.IsGenericType ? type.GetGenericTypeDefinition() : type) == root)
            {
                return true;
            }
        }

        return false;
    }
}

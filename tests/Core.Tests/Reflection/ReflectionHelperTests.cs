/*
 * Checks the property cache, property copy, attribute lookup and object creation of
 * ReflectionHelper, and the type searches of AssemblyHelper. The nested classes serve as samples,
 * and the counts and lists expected for Base include each class derived from it here. The property
 * cache outlives a single test, so the order in which a type is first asked for matters.
 */
using System.Reflection;

namespace Core.Tests;

public sealed class ReflectionHelperTests
{
    public class Base
    {
        public int BaseValue { get; set; }
    }

    public class Derived : Base
    {
        public string? Name { get; set; }

        public List<int>? Items { get; set; }
    }

    /// <summary>
    /// Kept for one test: the cache ignores the binding flags, so the first request for a type
    /// fixes its list. Asking for this type's properties elsewhere could break that test.
    /// </summary>
    public sealed class OnlyForDeclaredFirst : Base
    {
        public int Own { get; set; }
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class MarkAttribute : Attribute;

    [Mark]
    public class Marked;

    public sealed class MarkedChild : Marked;

    [Fact]
    public void Properties_ListEachLevel_AndAreCachedByTypeAlone()
    {
        var all = ReflectionHelper.GetProperties(typeof(Derived));
        // BaseValue appears twice: once as an inherited property of Derived and again when the
        // walk reaches Base.
        Assert.Equal(["Name", "Items", "BaseValue", "BaseValue"], all.Select(p => p.Name));
        Assert.Same(all, ReflectionHelper.PropertiesStore.GetProperties<Derived>(BindingFlags.Public | BindingFlags.Instance));

        var declared = ReflectionHelper.GetProperties(typeof(OnlyForDeclaredFirst), BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.Equal(["Own", "BaseValue"], declared.Select(p => p.Name));
        // Without DeclaredOnly a fresh lookup would list BaseValue twice; getting the same object
        // shows the earlier list was reused.
        Assert.Same(declared, ReflectionHelper.GetProperties(typeof(OnlyForDeclaredFirst)));
    }

    [Fact]
    public void SwallowCopy_CopiesOwnPropertiesAndSharesReferences()
    {
        var source = new Derived { Name = "a", Items = [1], BaseValue = 5 };
        var target = new Derived();
        ReflectionHelper.SwallowPropertyCopy(target, source);

        Assert.Equal("a", target.Name);
        Assert.Same(source.Items, target.Items);
        // Only properties declared on Derived itself are copied, so the 5 stays behind.
        Assert.Equal(0, target.BaseValue);
    }

    [Fact]
    public void Attributes_AreFoundByExactType_InheritedIncluded()
    {
        Assert.NotNull(ReflectionHelper.GetAttribute<MarkAttribute>(typeof(MarkedChild)));
        // The attribute type must match exactly, so asking for the base class Attribute finds
        // nothing although Mark is present.
        Assert.Null(ReflectionHelper.GetAttribute<Attribute>(typeof(MarkedChild)));
        Assert.Equal([typeof(Marked)], AssemblyHelper.GetTypesWithAttribute(typeof(Marked).Assembly, typeof(MarkAttribute)));
    }

    [Fact]
    public void Types_AreTheConcreteOnesOfTheModule()
    {
        Assert.Equal([typeof(Base), typeof(Derived), typeof(OnlyForDeclaredFirst)], AssemblyHelper.GetTypes<Base>().OrderBy(t => t.Name).ToArray().OrderBy(t => t.Name));
        Assert.DoesNotContain(typeof(Base), AssemblyHelper.GetClassTypes<Base>());
        var made = AssemblyHelper.CreateInstances<Base>();
        // The sequence is lazy, so each First call creates a new object.
        Assert.NotSame(made.First(), made.First());
        Assert.Equal(3, made.Count());
    }

    [Fact]
    public void CreateObject_UsesTheMatchingConstructor()
    {
        Assert.IsType<Derived>(ReflectionHelper.CreateObject(typeof(Derived)));
        // The argument 7 selects the constructor that takes a capacity, so the list is empty but
        // has room for seven.
        Assert.Equal(7, ((List<int>)ReflectionHelper.CreateObject(typeof(List<int>), 7)).Capacity);
    }

    [Fact]
    public void PropertyValues_AreReadLazily()
    {
        var values = AssemblyHelper.GetPropertyValues<string, Derived>(new Derived { Name = "n" });
        // Only Name is a string, so the other properties of Derived are left out.
        Assert.Equal(["n"], values);
        Assert.Contains(typeof(ReflectionHelper).Assembly, AssemblyHelper.GetAllUserAssembly());
    }
}

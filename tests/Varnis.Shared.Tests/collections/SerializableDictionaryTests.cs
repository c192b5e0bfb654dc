/*
 * Pins a dictionary that keeps its pairs in a list, so order is part of its behaviour and survives
 * XML serialization. It departs from the usual Dictionary in several ways: setting a key moves it
 * to the end, adding an existing key replaces its value, a missing key reads as the default, and
 * null is a valid key. Most tests start from the three pairs of Abc and compare the sequence
 * through Order.
 */
namespace Varnis.Shared.Tests.Collections;

public sealed class SerializableDictionaryTests
{
    /// <summary>
    /// Key b deliberately holds 0, the default of int, so that tests can tell a stored default from
    /// a missing key.
    /// </summary>
    private static SerializableDictionary<string, int> Abc()
    {
        var dictionary = new SerializableDictionary<string, int>();
        dictionary.Add("a", 1);
        dictionary.Add("b", 0);
        dictionary.Add(new MyKeyValuePair<string, int>("c", 3));
        return dictionary;
    }

    private static string Order(SerializableDictionary<string, int> dictionary) =>
        string.Join(",", dictionary.Select(pair => $"{pair.Key}={pair.Value}"));

    [Fact]
    public void SettingAKeyMovesItToTheEnd()
    {
        var dictionary = Abc();

        dictionary["a"] = 9;
        Assert.Equal("b=0,c=3,a=9", Order(dictionary));

        // Adding a key that exists does not throw: the old pair goes, the new one is appended, and
        // the count stays at 3.
        dictionary.Add("b", 5);
        Assert.Equal("c=3,a=9,b=5", Order(dictionary));
        Assert.Equal(3, dictionary.Count);
        Assert.Equal(["c", "a", "b"], dictionary.Keys);
        Assert.Equal([3, 9, 5], dictionary.Values);
    }

    [Fact]
    public void AMissingKeyGivesTheDefaultValue()
    {
        var dictionary = Abc();

        // The indexer gives 0 for a missing key, just as it would for b. Only TryGetValue or
        // ContainsKey can tell the two apart.
        Assert.Equal(0, dictionary["z"]);
        Assert.False(dictionary.TryGetValue("z", out var missing));
        Assert.Equal(0, missing);
        Assert.True(dictionary.TryGetValue("c", out var found));
        Assert.Equal(3, found);
        Assert.False(dictionary.ContainsKey("A"));
    }

    [Fact]
    public void RemovingByKeyFindsPairsHoldingTheDefaultValue()
    {
        var dictionary = Abc();

        // The pair b=0 must be found by its key; a search that took a default value for "not
        // found" would fail here.
        Assert.True(dictionary.Remove("b"));
        Assert.False(dictionary.Remove("z"));
        // Removing by pair needs the value to match too, so a=2 leaves a=1 in place.
        Assert.False(dictionary.Remove(new MyKeyValuePair<string, int>("a", 2)));
        Assert.True(dictionary.Remove(new MyKeyValuePair<string, int>("a", 1)));
        Assert.Equal("c=3", Order(dictionary));
    }

    [Fact]
    public void PairsAreMatchedByKeyAndValue()
    {
        var dictionary = Abc();
        var copy = new MyKeyValuePair<string, int>[4];

        // Copying starts at index 1, so slot 0 keeps its default pair and is skipped in the check
        // below.
        dictionary.CopyTo(copy, 1);

        Assert.Contains(new MyKeyValuePair<string, int>("c", 3), dictionary);
        Assert.DoesNotContain(new MyKeyValuePair<string, int>("c", 4), dictionary);
        Assert.Equal(["a", "b", "c"], copy.Skip(1).Select(pair => pair.Key));
        Assert.False(dictionary.IsReadOnly);

        dictionary.Clear();
        Assert.Empty(dictionary);
    }

    [Fact]
    public void NullKeysAreOrdinaryKeys()
    {
        var dictionary = new SerializableDictionary<string?, string?>();
        dictionary[null] = "n";
        dictionary["k"] = null;

        Assert.Equal("n", dictionary[null]);
        Assert.True(dictionary.ContainsKey("k"));
        Assert.True(dictionary.Remove("k"));
        Assert.Single(dictionary);
    }

    [Fact]
    public void TheListIsTheWholeState()
    {
        var dictionary = Abc();

        // Writes the dictionary to XML and reads it back; comparing through Order proves that the
        // sequence survives as well as the pairs.
        var xml = Varnis.Shared.Helper.XmlHelper.GetSerializeString(dictionary);
        var serializer = new System.Xml.Serialization.XmlSerializer(typeof(SerializableDictionary<string, int>));
        var read = (SerializableDictionary<string, int>)serializer.Deserialize(new StringReader(xml))!;

        Assert.Equal(Order(dictionary), Order(read));
    }
}

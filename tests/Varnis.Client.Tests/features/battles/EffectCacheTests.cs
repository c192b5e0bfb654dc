/*
 * Covers the caches that hold effect rows by model name and the reader that turns effect XML into
 * such rows. The caches are checked for unknown names and for repeated adds, and the reader is
 * held to the output of the .NET XmlSerializer on the same bytes.
 */
using System.Text;
using System.Xml.Serialization;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class EffectCacheTests
{
    [Fact]
    public void UnknownModel_GivesAnEmptyArray_AndALaterFileReplaces()
    {
        var cache = new EffectDataCache();
        Assert.Empty(cache.Find("fort_01"));

        cache.Add("fort_01", [new EffectData { TargetFrame = 1 }]);
        // The second add replaces the first list instead of extending it, hence [2, 0]; the 0 is
        // the TargetFrame of an entry that sets none.
        cache.Add("fort_01", [new EffectData { TargetFrame = 2 }, new EffectData()]);
        Assert.Equal([2, 0], cache.Find("fort_01").Select(e => e.TargetFrame));
        Assert.Empty(new EffectEventDataCache().Find("hero"));
    }

    [Fact]
    public void EffectFile_ReadsAsTheSerializerReadsIt()
    {
        var bytes = Encoding.UTF8.GetBytes(
            "<ArrayOfEffectData><EffectData><AutoClosing>true</AutoClosing><EffectPrefabPath>fx/dust</EffectPrefabPath>" +
            "<Position><x>1.5</x><y>0</y><z>-2</z></Position><Positions><Vector3df><x>1</x></Vector3df><Vector3df/></Positions>" +
            "<TargetFrame>12</TargetFrame><TargetTriggerName>attack</TargetTriggerName></EffectData></ArrayOfEffectData>");

        var expected = (EffectData[])new XmlSerializer(typeof(EffectData[])).Deserialize(new MemoryStream(bytes))!;
        var read = XmlTableReader.ReadArray<EffectData>(bytes);

        var writer = new XmlSerializer(typeof(EffectData[]));
        // Writing both results back as XML compares them by content, with no need for equality on
        // EffectData.
        string Text(EffectData[] rows)
        {
            var text = new StringWriter();
            writer.Serialize(text, rows);
            return text.ToString();
        }

        Assert.Equal(Text(expected), Text(read));
        Assert.Equal(-2f, read[0].Position.z);
        // The empty Vector3df element still counts as an entry, so the array has two items.
        Assert.Equal(2, read[0].Positions!.Length);
    }
}

/*
 * Checks that XML serialization goes by an object's run-time type: a derived row held in a
 * base-typed variable must still produce the derived element name and property, under a UTF-8
 * declaration.
 */
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class XmlHelperTests
{
    public class Row
    {
        public int Level { get; set; }
    }

    public sealed class DerivedRow : Row
    {
        public string? Name { get; set; }
    }

    [Fact]
    public void ObjectsAreWrittenByTheirRunTimeTypeAndDeclaredAsUtf8()
    {
        Row row = new DerivedRow { Level = 3, Name = "ü" };

        var xml = XmlHelper.GetSerializeString(row);

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", xml);
        Assert.Contains("<DerivedRow", xml);
        Assert.Contains("<Level>3</Level>", xml);
        Assert.Contains("<Name>ü</Name>", xml);
    }
}

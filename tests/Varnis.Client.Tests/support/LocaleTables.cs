using System.Security;
using System.Text;
using EngineHelper;

namespace Varnis.Client.Tests.Support;

/// <summary>Locale table documents for tests: built-in ones served from memory, downloaded ones written where the service reads them.</summary>
internal sealed class LocaleTables : IDisposable
{
    private readonly FixtureResources _builtIn = new();

    public static string Document(params (string Key, string? Value)[] records)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfLocaleString>");
        foreach (var (key, value) in records)
        {
            xml.Append("<LocaleString><Key>").Append(SecurityElement.Escape(key)).Append("</Key>");
            if (value is not null)
            {
                xml.Append("<Value>").Append(SecurityElement.Escape(value)).Append("</Value>");
            }

            xml.Append("</LocaleString>");
        }

        return xml.Append("</ArrayOfLocaleString>").ToString();
    }

    public LocaleTables Embed(string locale, params (string Key, string? Value)[] records) => BuiltIn(locale + "-embed", Document(records));

    public LocaleTables Push(string locale, params (string Key, string? Value)[] records) => BuiltIn(locale + "-push", Document(records));

    public LocaleTables BuiltIn(string name, string text)
    {
        _builtIn.With("data/locale/" + name, text);
        return this;
    }

    public LocaleTables Downloaded(string locale, params (string Key, string? Value)[] records) => DownloadedText(locale, Document(records));

    public LocaleTables DownloadedText(string locale, string text)
    {
        var path = PathHelper.GetLocalePath(locale);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose() => _builtIn.Dispose();
}

using System.Text;
using System.Xml;
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Reads a model's effect file (an XML array of entries) from outside the program safely: no DTD and no external
/// resolving, a cap on the file's size, and an entry that cannot be read skipped with a warning while the others stay.
/// </summary>
public static class EffectFileReader
{
    /// <summary>The largest effect file read; the biggest real one is a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        MaxCharactersInDocument = MaxBytes,
    };

    public static T[] ReadEntries<T>(Logging logger, string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxBytes)
        {
            logger.WriteWarningLine("TOO LARGE : {0} : {1} BYTES", path, bytes.Length);
            return [];
        }

        var entries = new List<T>();
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), Settings);
            reader.MoveToContent();
            var root = reader.Name;
            if (reader.IsEmptyElement)
            {
                return [];
            }

            reader.Read();
            var index = 0;
            while (reader.NodeType == XmlNodeType.Element)
            {
                var entry = reader.ReadOuterXml();
                if (ReadOne<T>(root, entry) is { } value)
                {
                    entries.Add(value);
                }
                else
                {
                    logger.WriteWarningLine("MALFORMED ENTRY SKIPPED : {0} : {1}", path, index);
                }

                index++;
            }
        }
        catch (XmlException e)
        {
            logger.WriteWarningLine("MALFORMED : {0} : {1}", path, e.Message);
        }

        return [.. entries];
    }

    private static T? ReadOne<T>(string root, string entry)
    {
        try
        {
            return XmlTableReader.ReadArray<T>(Encoding.UTF8.GetBytes("<" + root + ">" + entry + "</" + root + ">")) is [var value] ? value : default;
        }
        catch (InvalidDataException)
        {
            return default;
        }
    }
}

namespace Core.Tests.Support;

/// <summary>
/// A JPEG file taken apart into its segments and the entropy-coded data after each scan header, to be changed and
/// put back together: the cases of damaged and hostile files are made from whole ones.
/// </summary>
internal sealed class JpegParts
{
    /// <summary>The marker of a part that is entropy-coded data rather than a segment.</summary>
    public const byte Data = 0x00;

    public JpegParts(List<(byte Marker, byte[] Bytes)> parts) => Parts = parts;

    /// <summary>Each segment's marker and the bytes after its length (none for the end marker), in order after the start marker.</summary>
    public List<(byte Marker, byte[] Bytes)> Parts { get; }

    public static JpegParts Of(byte[] file)
    {
        var parts = new List<(byte, byte[])>();
        var at = 2;
        while (true)
        {
            var marker = file[at + 1];
            if (marker == 0xD9)
            {
                parts.Add((marker, []));
                return new JpegParts(parts);
            }

            var length = (file[at + 2] << 8) | file[at + 3];
            parts.Add((marker, file[(at + 4)..(at + 2 + length)]));
            at += 2 + length;
            if (marker == 0xDA)
            {
                var end = at;
                while (!(file[end] == 0xFF && file[end + 1] != 0 && file[end + 1] is < 0xD0 or > 0xD7))
                {
                    end++;
                }

                parts.Add((Data, file[at..end]));
                at = end;
            }
        }
    }

    /// <summary>The index of the first part with that marker.</summary>
    public int Find(byte marker) => Parts.FindIndex(p => p.Marker == marker);

    /// <summary>The bytes of the first part with that marker, to change in place.</summary>
    public byte[] Bytes(byte marker) => Parts[Find(marker)].Bytes;

    public JpegParts With(Action<List<(byte Marker, byte[] Bytes)>> change)
    {
        var copy = Parts.Select(static p => (p.Marker, (byte[])p.Bytes.Clone())).ToList();
        change(copy);
        return new JpegParts(copy);
    }

    public byte[] ToFile()
    {
        using var file = new MemoryStream();
        file.Write([0xFF, 0xD8]);
        foreach (var (marker, bytes) in Parts)
        {
            if (marker == Data)
            {
                file.Write(bytes);
            }
            else if (marker == 0xD9)
            {
                file.Write([0xFF, 0xD9]);
            }
            else
            {
                file.Write([0xFF, marker, (byte)((bytes.Length + 2) >> 8), (byte)(bytes.Length + 2)]);
                file.Write(bytes);
            }
        }

        return file.ToArray();
    }
}

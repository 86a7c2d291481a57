using System.Text;

namespace Morvelan.Protocol.Packages;

/// <summary>
/// A content package on disk and on the wire: the magic "MVPK", a format number, the entry count, then one
/// index row per file (UTF-8 name, offset from the start of the data, length), then the files back to back.
/// All integers are little-endian.
/// </summary>
public static class PackageArchive
{
    static readonly byte[] Magic = "MVPK"u8.ToArray();
    const int FormatVersion = 1;
    const int MaxEntries = 100_000;

    public static void Write(Stream output, IEnumerable<(string Name, byte[] Data)> files)
    {
        var list = files.OrderBy(f => f.Name, StringComparer.Ordinal).ToList();
        using var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(list.Count);
        long offset = 0;
        foreach (var (name, data) in list)
        {
            w.Write(name);
            w.Write(offset);
            w.Write((long)data.Length);
            offset += data.Length;
        }
        foreach (var (_, data) in list) w.Write(data);
    }

    /// <summary>Reads a whole package into memory; a damaged package throws <see cref="InvalidDataException"/>.</summary>
    public static IReadOnlyDictionary<string, byte[]> Read(Stream input)
    {
        using var r = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic) || r.ReadInt32() != FormatVersion)
                throw new InvalidDataException("not a content package");
            var count = r.ReadInt32();
            if (count < 0 || count > MaxEntries) throw new InvalidDataException("bad entry count");
            var index = new List<(string Name, long Offset, long Length)>(count);
            for (var i = 0; i < count; i++) index.Add((r.ReadString(), r.ReadInt64(), r.ReadInt64()));
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long position = 0;
            foreach (var (name, offset, length) in index)
            {
                if (offset != position || length < 0 || length > int.MaxValue || (input.CanSeek && length > input.Length - input.Position))
                    throw new InvalidDataException($"bad index row for {name}");
                var data = r.ReadBytes((int)length);
                if (data.Length != length) throw new InvalidDataException($"{name} is cut short");
                files[name] = data;
                position += length;
            }
            return files;
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("content package is cut short", e);
        }
    }
}

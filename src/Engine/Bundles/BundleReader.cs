using System.Buffers.Binary;

namespace Engine.Bundles;

/// <summary>Checks a bundle's bytes and reads its manifest; every length is checked against the file.</summary>
internal static class BundleReader
{
    public readonly record struct ManifestEntry(string Name, AssetKind Kind, int Offset, int Length);

    public static (List<string> Names, List<ManifestEntry> Entries) ReadManifest(byte[] data)
    {
        var headerLength = BundleFormat.Magic.Length + 8;
        if (data.Length < headerLength + BundleFormat.ChecksumLength || !data.AsSpan().StartsWith(BundleFormat.Magic))
            throw new BundleFormatException("Not a bundle file (too short or wrong signature).");
        var bodyLength = data.Length - BundleFormat.ChecksumLength;
        if (!BundleFormat.Checksum(data.AsSpan(0, bodyLength)).AsSpan().SequenceEqual(data.AsSpan(bodyLength)))
            throw new BundleFormatException("Bundle file is damaged or incomplete (checksum mismatch).");

        var position = BundleFormat.Magic.Length;
        var version = ReadInt32(data, ref position, bodyLength);
        if (version != BundleFormat.Version) throw new BundleFormatException($"Unsupported bundle format version {version}.");
        var count = ReadInt32(data, ref position, bodyLength);
        if (count < 0) throw new BundleFormatException("Bundle manifest has a negative asset count.");

        var pending = new List<(string Name, AssetKind Kind, long Length)>();
        var names = new List<string>(count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var nameLength = ReadInt32(data, ref position, bodyLength);
            if (nameLength <= 0 || nameLength > BundleFormat.MaxNameBytes || position + nameLength > bodyLength)
                throw new BundleFormatException($"Bundle manifest entry {i} has a bad name length.");
            string name;
            try { name = BundleFormat.Utf8.GetString(data, position, nameLength); }
            catch (ArgumentException) { throw new BundleFormatException($"Bundle manifest entry {i} has a name that is not UTF-8."); }
            position += nameLength;
            if (position + 9 > bodyLength) throw new BundleFormatException("Bundle manifest is cut short.");
            var kind = (AssetKind)data[position++];
            if (!Enum.IsDefined(kind)) throw new BundleFormatException($"Asset '{name}' has an unknown kind {(byte)kind}.");
            var length = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(position));
            position += 8;
            if (length < 0) throw new BundleFormatException($"Asset '{name}' has a negative length.");
            if (!seen.Add(name)) throw new BundleFormatException($"Asset '{name}' appears twice in the bundle.");
            pending.Add((name, kind, length));
            names.Add(name);
        }

        var entries = new List<ManifestEntry>(count);
        long offset = position;
        foreach (var (name, kind, length) in pending)
        {
            if (offset + length > bodyLength) throw new BundleFormatException($"Asset '{name}' runs past the end of the bundle.");
            entries.Add(new ManifestEntry(name, kind, (int)offset, (int)length));
            offset += length;
        }
        if (offset != bodyLength) throw new BundleFormatException("Bundle has bytes after its last asset.");
        return (names, entries);
    }

    private static int ReadInt32(byte[] data, ref int position, int limit)
    {
        if (position + 4 > limit) throw new BundleFormatException("Bundle manifest is cut short.");
        var value = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(position));
        position += 4;
        return value;
    }
}

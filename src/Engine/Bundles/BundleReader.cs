using System.Buffers.Binary;

namespace Engine.Bundles;

/// <summary>Checks a bundle's bytes and reads its manifest; every length is checked against the file.</summary>
internal static class BundleReader
{
    public readonly record struct ManifestEntry(string Name, AssetKind Kind, int Offset, int Length);

    private readonly record struct DeclaredAsset(string Name, AssetKind Kind, long Length);

    // The least an asset takes in the manifest: name length, one name byte, kind, content length.
    private const int MinEntryBytes = 4 + 1 + 1 + 8;

    public static (List<string> Names, List<ManifestEntry> Entries) ReadManifest(byte[] data)
    {
        var headerLength = BundleFormat.Magic.Length + 8;
        if (data.Length < headerLength + BundleFormat.ChecksumLength || !data.AsSpan().StartsWith(BundleFormat.Magic))
            throw new BundleFormatException("Not a bundle file (too short or wrong signature).");
        var bodyLength = data.Length - BundleFormat.ChecksumLength;
        if (!BundleFormat.Checksum(data.AsSpan(0, bodyLength)).AsSpan().SequenceEqual(data.AsSpan(bodyLength)))
            throw new BundleFormatException("Bundle file is damaged or incomplete (checksum mismatch).");

        var (assets, contentStart) = ReadDeclarations(data.AsSpan(0, bodyLength));
        var entries = new List<ManifestEntry>(assets.Count);
        long offset = contentStart;
        foreach (var (name, kind, length) in assets)
        {
            // Offset never passes the body's end, so this cannot overflow; contents follow each other and cannot overlap.
            if (length > bodyLength - offset) throw new BundleFormatException($"Asset '{name}' runs past the end of the bundle.");
            entries.Add(new ManifestEntry(name, kind, (int)offset, (int)length));
            offset += length;
        }
        if (offset != bodyLength) throw new BundleFormatException("Bundle has bytes after its last asset.");
        return (assets.Select(a => a.Name).ToList(), entries);
    }

    /// <summary>
    /// The whole file length the manifest declares, read from the first bytes of a bundle as they
    /// arrive; null while the manifest is not all there, or when it is damaged. Bytes that do not
    /// begin with a bundle's signature never become one: they are refused (InvalidDataException)
    /// at once, rather than read up to the limit of a bundle whose length is not known yet.
    /// </summary>
    public static long? DeclaredFileLength(ReadOnlySpan<byte> prefix)
    {
        if (!prefix.StartsWith(BundleFormat.Magic))
        {
            if (prefix.Length < BundleFormat.Magic.Length && BundleFormat.Magic.StartsWith(prefix)) return null;
            throw new InvalidDataException("Not a bundle file (wrong signature).");
        }
        try
        {
            var (assets, contentStart) = ReadDeclarations(prefix);
            long total = contentStart + BundleFormat.ChecksumLength;
            foreach (var asset in assets)
            {
                if (asset.Length > long.MaxValue - total) return null;
                total += asset.Length;
            }
            return total;
        }
        catch (BundleFormatException)
        {
            return null;
        }
    }

    /// <summary>The version, the assets the manifest declares and where their contents start; the body begins with the magic.</summary>
    private static (List<DeclaredAsset> Assets, int ContentStart) ReadDeclarations(ReadOnlySpan<byte> body)
    {
        var position = BundleFormat.Magic.Length;
        var version = ReadInt32(body, ref position);
        if (version != BundleFormat.Version) throw new BundleFormatException($"Unsupported bundle format version {version}.");
        var count = ReadInt32(body, ref position);
        if (count < 0) throw new BundleFormatException("Bundle manifest has a negative asset count.");
        if (count > (body.Length - position) / MinEntryBytes)
            throw new BundleFormatException($"Bundle manifest declares {count} assets, more than the file can hold.");

        var assets = new List<DeclaredAsset>(count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var nameLength = ReadInt32(body, ref position);
            if (nameLength <= 0 || nameLength > BundleFormat.MaxNameBytes || position + nameLength > body.Length)
                throw new BundleFormatException($"Bundle manifest entry {i} has a bad name length.");
            string name;
            try { name = BundleFormat.Utf8.GetString(body.Slice(position, nameLength)); }
            catch (ArgumentException) { throw new BundleFormatException($"Bundle manifest entry {i} has a name that is not UTF-8."); }
            position += nameLength;
            if (position + 9 > body.Length) throw new BundleFormatException("Bundle manifest is cut short.");
            var kind = (AssetKind)body[position++];
            if (!Enum.IsDefined(kind)) throw new BundleFormatException($"Asset '{name}' has an unknown kind {(byte)kind}.");
            var length = BinaryPrimitives.ReadInt64LittleEndian(body[position..]);
            position += 8;
            if (length < 0) throw new BundleFormatException($"Asset '{name}' has a negative length.");
            if (!seen.Add(name)) throw new BundleFormatException($"Asset '{name}' appears twice in the bundle.");
            assets.Add(new DeclaredAsset(name, kind, length));
        }
        return (assets, position);
    }

    private static int ReadInt32(ReadOnlySpan<byte> body, ref int position)
    {
        if (position + 4 > body.Length) throw new BundleFormatException("Bundle manifest is cut short.");
        var value = BinaryPrimitives.ReadInt32LittleEndian(body[position..]);
        position += 4;
        return value;
    }
}

namespace Engine.Bundles;

/// <summary>What an asset's bytes hold; stored per asset so a reader needs no guessing from names.</summary>
public enum AssetKind : byte
{
    Bytes = 0,
    /// <summary>A PNG picture.</summary>
    Picture = 1,
    /// <summary>A 16-bit PCM WAV sound.</summary>
    Sound = 2,
    /// <summary>UTF-8 text.</summary>
    Text = 3,
}

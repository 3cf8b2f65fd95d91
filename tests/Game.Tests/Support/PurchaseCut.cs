using Engine.Storage;
using Game.data;

namespace Game.Tests.Support;

/// <summary>
/// A purchase that unlocks a progress record, cut off as a crash would cut it: before its commit
/// (a store fault at the mark committed with the payment), or after it, before its progress file
/// takes the new records (a folder holds the file's temporary path until the cut is disposed).
/// </summary>
public sealed class PurchaseCut : IDisposable
{
    private readonly StoreFault? _fault;
    private readonly string? _blocked;

    public PurchaseCut(bool afterCommit, string progressFile)
    {
        if (afterCommit) Directory.CreateDirectory(_blocked = progressFile + DataFiles.TemporarySuffix);
        else _fault = new StoreFault(DataPaser.ChangePendingKey);
    }

    public void Dispose()
    {
        _fault?.Dispose();
        if (_blocked != null) Directory.Delete(_blocked);
    }

    /// <summary>No purchase is left half done: no staged file and no mark.</summary>
    public static void AssertNothingPending(string progressFile)
    {
        Assert.False(File.Exists(progressFile + DataPaser.ChangeSuffix));
        Assert.False(Prefs.hasKey(DataPaser.ChangePendingKey));
    }
}

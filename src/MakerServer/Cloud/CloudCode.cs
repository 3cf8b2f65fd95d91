namespace MakerServer.Cloud;

/// <summary>The "code" of a cloud server reply.</summary>
public static class CloudCode
{
    public const string Yes = "Y";
    public const string No = "N";
    /// <summary>The account holds no snapshot of that name.</summary>
    public const string Empty = "E";
    /// <summary>The stored snapshot is of another version than the one the save was made over; the reply carries it.</summary>
    public const string Conflict = "C";
}

namespace OrvoSDK;

/// <summary>The four placements; the names go on the wire, into stored keys and into resource paths.</summary>
public enum ADType
{
    front = 0,
    mid = 1,
    main = 2,
    end = 3,
}

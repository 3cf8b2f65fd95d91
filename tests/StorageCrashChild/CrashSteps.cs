using Game.data;

/// <summary>The album writes of the progress crash run: step n sets slot n mod 20, owned on the first pass and every second pass after.</summary>
public static class CrashSteps
{
    public const int Slots = 20;

    public static PhotoData Photo(int step)
    {
        var slot = step % Slots;
        return new PhotoData { groupNo = slot / 5 + 1, girlNo = slot % 5 + 1, have = step / Slots % 2 == 0 ? 1 : 0 };
    }

    /// <summary>The "have" values of the twenty slots in file order after the first <paramref name="steps"/> steps.</summary>
    public static int[] AlbumAfter(int steps)
    {
        var have = new int[Slots];
        for (var step = 1; step <= steps; step++)
        {
            var photo = Photo(step);
            have[(photo.groupNo - 1) * 5 + photo.girlNo - 1] = photo.have;
        }
        return have;
    }
}

namespace Game.story;

/// <summary>
/// The story scene's manager. Its shared flags tell the story scene what to play; callers set them
/// just before they ask for the scene.
/// </summary>
public class Story_Date_Manager : frame.MonoSingleton<Story_Date_Manager>
{
    /// <summary>The next story is the one-time prologue.</summary>
    public static bool prologue;

    /// <summary>The story mode the caller asked for (0 none, 1 the day's story).</summary>
    public static int flag;

    /// <summary>The summer date is under way, with <see cref="specialDateGirlNo"/> as its heroine.</summary>
    public static bool specialDateFlag;

    /// <summary>The heroine index of the summer date.</summary>
    public static int specialDateGirlNo;
}

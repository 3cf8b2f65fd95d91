namespace Game.Tests.content;

/// <summary>Every shipped data file is one the game asks for, so a misnamed file cannot hide a missing one.</summary>
public sealed class ContentFileSetTests
{
    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_shipped_file_is_on_the_reference_list(string language)
    {
        var known = RequiredContent.Files.Select(f => f.Path).ToHashSet(StringComparer.Ordinal);
        var unknown = ContentFolder.ExistingFiles(language).Where(f => !known.Contains(f)).ToList();
        Assert.Empty(unknown);
    }

    [Fact]
    public void The_reference_list_follows_the_loader_paths_and_calendars()
    {
        var files = RequiredContent.Files.Select(f => f.Path).ToList();
        Assert.Equal(files.Count, files.Distinct().Count());
        Assert.Equal(25, RequiredContent.SchoolDays.Count());
        Assert.Contains("School/girl3_school22", files);
        Assert.DoesNotContain("School/girl1_school4", files);
        Assert.DoesNotContain("School/girl1_school35", files);
        Assert.Contains("Date/girl4_date_train", files);
        Assert.Contains("Talk/kakaotalk_girl5_gift", files);
        // Shared files, then per heroine 25 school stories, 5 dates, 2 walks, goodbye, trip, 2 endings, summer, 5 talks and the gift talk.
        Assert.Equal(7 + 5 * (25 + 5 + 2 + 1 + 1 + 2 + 1 + 5 + 1), files.Count);
    }
}

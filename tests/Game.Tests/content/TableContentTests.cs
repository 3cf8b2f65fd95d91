/*
 * Compares the day, date-point and touch-point tables with the day lists in RequiredContent and
 * Strings, once per language. The tests read their rows through LoadFile, directly or by way of
 * Load, which first finds the one file of a kind. Rows are matched with Assert.Single, so a
 * missing row and a doubled one both fail. A new date or touch day therefore needs its rows in
 * these tables too.
 */
using Game.data;

namespace Game.Tests.content;

/// <summary>The day, date-point and touch-point tables agree with the calendars, in every language.</summary>
public sealed class TableContentTests
{
    /// <summary>
    /// The event_no values of the day table. Each day has one, chosen from the calendars below.
    /// </summary>
    private const int StoryDay = 1;
    private const int DateDay = 2;
    private const int TouchDay = 3;

    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_day_table_has_every_day_with_its_kind_and_label(string language)
    {
        var days = Load<DayData>(language, ContentKind.Days);
        // Compares whole sequences, so days that are missing, doubled or out of order fail.
        Assert.Equal(Enumerable.Range(1, RequiredContent.LastDay), days.Select(d => d.day_no));
        Assert.All(days, d => Assert.False(string.IsNullOrWhiteSpace(d.day)));
        foreach (var day in days)
        {
            // The date list is asked first, so a day in both lists would count as a date day; a
            // day in neither is a story day.
            var expected = RequiredContent.DateDays.Contains(day.day_no) ? DateDay
                : Strings.FRIDAY_LIST.Contains(day.day_no) ? TouchDay : StoryDay;
            Assert.True(expected == day.event_no, $"day {day.day_no}: event_no {day.event_no}, expected {expected}");
        }
        // Integer division numbers the weeks from 0: days 1 to 7 give 0, day 8 gives 1 and day 35
        // gives 4. Each of the first five weeks must hold exactly one date day.
        Assert.All(Enumerable.Range(0, 5), week => Assert.Single(RequiredContent.DateDays, d => (d - 1) / 7 == week));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_heroine_prefers_one_place_on_each_date_day(string language)
    {
        var points = Load<DatePointData>(language, ContentKind.DatePoints);
        foreach (var girl in Enumerable.Range(1, RequiredContent.Heroines))
            foreach (var day in RequiredContent.DateDays)
                Assert.InRange(Assert.Single(points, p => p.girlNo == girl && p.day == day).datePoint, 0, 4);
        // The loops above find the wanted rows but not surplus ones; the total catches a row for
        // an unknown heroine or day.
        Assert.Equal(RequiredContent.Heroines * RequiredContent.DateDays.Length, points.Count);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Both_touch_tables_have_a_light_and_a_bold_point_per_heroine_and_touch_day(string language)
    {
        var tables = RequiredContent.Files.Where(f => f.Kind == ContentKind.TouchPoints).ToList();
        // Without this count the loop would pass with no table to look at.
        Assert.Equal(2, tables.Count);
        foreach (var table in tables)
        {
            var points = LoadFile<SkinshipBtnData>(language, table);
            foreach (var girl in Enumerable.Range(1, RequiredContent.Heroines))
                foreach (var day in Strings.FRIDAY_LIST)
                    foreach (var btn in new[] { 1, 2 })
                    {
                        var point = Assert.Single(points, p => p.girlNo == girl && p.day == day && p.btnNo == btn);
                        // Both ends of the ranges are allowed.
                        Assert.InRange(point.x, -300, 300);
                        Assert.InRange(point.y, -450, 450);
                    }
        }
    }

    /// <summary>
    /// Single throws if the required files hold none or several of this kind, so it does not serve
    /// the two touch tables.
    /// </summary>
    private static List<T> Load<T>(string language, ContentKind kind) =>
        LoadFile<T>(language, RequiredContent.Files.Single(f => f.Kind == kind));

    private static List<T> LoadFile<T>(string language, ContentFile file)
    {
        // The language stays set until the method returns. ToList runs before that, so rows that
        // are read lazily are still read in this language.
        using var _ = new ContentLanguage(language);
        return file.Load().Cast<T>().ToList();
    }
}

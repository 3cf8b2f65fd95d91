/*
 * Holds the TW and JP content side by side: first the file names, then, for files present in both,
 * the record counts and the stored member values. Each file is loaded once under each language,
 * and its kind picks the record type whose schema Differences walks. Members listed as translated
 * may differ in wording but not in whether they are filled; the others must match exactly.
 */
using System.Collections;
using Game.data;

namespace Game.Tests.content;

/// <summary>Both languages ship the same files with the same structure, record by record; only the texts differ.</summary>
public sealed class LanguageParityTests
{
    /// <summary>
    /// Names without the backing field's leading character; matching ignores case.
    /// </summary>
    private static readonly HashSet<string> TranslatedMembers =
    [
        "name", "ment", "name_1", "name_2", "choice_ment_1", "choice_ment_2", "choice_tag_1", "choice_tag_2", "choice_tag_3",
        "message", "select1_message", "select2_message", "select3_message", "day",
    ];

    [Fact]
    public void Both_languages_have_the_same_files()
    {
        var (tw, jp) = (ContentFolder.ExistingFiles("TW"), ContentFolder.ExistingFiles("JP"));
        Assert.Empty(tw.Except(jp).Select(f => "only in TW: " + f).Concat(jp.Except(tw).Select(f => "only in JP: " + f)));
    }

    [Fact]
    public void Both_languages_have_the_same_structure_line_by_line()
    {
        var faults = new List<string>();
        foreach (var file in ContentFolder.Present("TW", Enum.GetValues<ContentKind>()).Where(f => ContentFolder.Exists("JP", f)))
        {
            var (tw, jp) = (Load("TW", file), Load("JP", file));
            // Differences walks both lists by the TW index, so unequal lengths must stop here.
            if (tw.Count != jp.Count)
            {
                faults.Add($"{file}: {tw.Count} records in TW, {jp.Count} in JP");
                continue;
            }
            faults.AddRange(file.Kind switch
            {
                ContentKind.Story => Differences<DialogTable>(file, tw, jp),
                ContentKind.Talk or ContentKind.GiftTalk => Differences<TalkData>(file, tw, jp),
                ContentKind.Days => Differences<DayData>(file, tw, jp),
                ContentKind.DatePoints => Differences<DatePointData>(file, tw, jp),
                _ => Differences<SkinshipBtnData>(file, tw, jp),
            });
        }
        Assert.Empty(faults);
    }

    private static IList Load(string language, ContentFile file)
    {
        // The language is switched back on return, after Load has run.
        using var _ = new ContentLanguage(language);
        return file.Load();
    }

    /// <summary>Members that are not texts must be equal; a text is given in both languages or in neither.</summary>
    private static IEnumerable<string> Differences<T>(ContentFile file, IList tw, IList jp) where T : class, IXmlRecord<T>, new()
    {
        // The stored texts behind the members: an integer a file leaves out has no value to compare.
        var members = T.Schema.Members.Where(m => m.Role == MemberRole.BackingField).ToList();
        for (var i = 0; i < tw.Count; i++)
        {
            foreach (var member in members)
            {
                var (a, b) = (Text(member.Get((T)tw[i]!)), Text(member.Get((T)jp[i]!)));
                // For a translated member, "" against a text is a fault, and so is "0" against
                // anything else; two different texts pass.
                var same = TranslatedMembers.Contains(member.Name[1..], StringComparer.OrdinalIgnoreCase)
                    ? (a == "") == (b == "") && (a == "0") == (b == "0")
                    : a == b;
                if (!same) yield return $"{file} record {i + 1}: {member.Name[1..]} is \"{a}\" in TW but \"{b}\" in JP";
            }
        }
    }

    /// <summary>
    /// Null becomes an empty string, so it compares equal to an empty text.
    /// </summary>
    private static string Text(object? value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
}

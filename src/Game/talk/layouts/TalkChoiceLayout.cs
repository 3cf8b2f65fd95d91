using Engine.Objects;
using Engine.Widgets;

namespace Game.talk;

/// <summary>
/// The answer rows above the bottom bar: three answers (their points and tags kept in hidden
/// labels) and, in the gift talk, the two event answers; the number keys take them, 1 the top one.
/// </summary>
public static class TalkChoiceLayout
{
    public const float RowWidth = 660;
    public const float RowHeight = 84;
    public const float TextWidth = 600;
    public const float FontSize = 26;

    private const float RowGap = 95;

    public static void Build(GameObject root, Talk_Event talk)
    {
        var answers = Group(root, "choice_group", 3);
        talk.choiceGroup = answers;
        for (var i = 0; i < talk.talkBtn.Length; i++) talk.talkBtn[i] = Answer(answers, root, "btn" + (i + 1), i, talk.talkBtn.Length, withPoints: true);

        var events = Group(root, "event_choice_group", 2);
        talk.talkEventChoiceGroup = events;
        for (var i = 0; i < talk.talkEventBtn.Length; i++) talk.talkEventBtn[i] = Answer(events, root, "event_btn" + (i + 1), i, talk.talkEventBtn.Length, withPoints: false);
        answers.AddComponent<ChoiceKeys>().Choices = talk.talkBtn;
        events.AddComponent<ChoiceKeys>().Choices = talk.talkEventBtn;
    }

    /// <summary>A hidden group whose backing runs from the bottom bar up past its rows.</summary>
    private static GameObject Group(GameObject root, string name, int rows)
    {
        var group = Ui.Panel(name, root, TalkLook.ChoiceDepth).gameObject;
        var height = rows * RowGap + 20;
        var backing = Ui.Fill("backing", group, TalkLook.ChoiceBacking, 720, height);
        backing.transform.LocalPosition = new Vector3(0, TalkLook.ChatBottom + height / 2, 0);
        backing.AddComponent<Hitbox>();
        group.SetActive(false);
        return group;
    }

    /// <summary>Answer number index + 1 of rows, the first at the top.</summary>
    private static GameObject Answer(GameObject group, GameObject root, string name, int index, int rows, bool withPoints)
    {
        var y = TalkLook.ChatBottom + 10 + RowGap * (rows - index) - RowGap / 2;
        var button = TalkSceneLayout.Button(name, group, root, Talk_Event.NormalAnswer, 0, y, RowWidth, RowHeight, 1);
        var text = Ui.Label("txt", button.gameObject, "", 0, 0, TextWidth, RowHeight - 8, FontSize, 2);
        text.Color = TalkLook.Ink;
        text.LineSpacing = 4;
        text.CenterVertically = true;
        // Kept on the button for the controller, never shown to the player.
        if (withPoints) Hidden(button.gameObject, "point");
        Hidden(button.gameObject, "tag");
        return button.gameObject;
    }

    private static void Hidden(GameObject button, string name)
    {
        var label = Ui.Label(name, button, "", 0, 0, 10, 10, 10, 0);
        label.gameObject.SetActive(false);
    }
}

using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>The parts of the touch interaction; the layout fills them in.</summary>
public sealed class SkinshipScreen
{
    /// <summary>The close-up of each heroine (by index), with the children "touch1" and "touch2".</summary>
    public GameObject?[] skinshipObject = new GameObject?[5];
    public GameObject? skinshipEx;
    public GameObject? small_talk_box;
    public Sprite? profile;
    public Label? Label_mes;
    public TextReveal? mes_reveal;
    public GameObject? btn_next;
}

using Engine.Objects;
using Engine.Widgets;

namespace Game.story.characters;

/// <summary>
/// A heroine's standing figure: body, face and, for some heroines, a hand and a cap over the body.
/// Each heroine's class gives her pictures.
/// </summary>
public abstract class HeroineFigure : Component
{
    /// <summary>The figure; its parts are its children "sp_body", "sp_face", "sp_hand", "sp_cap".</summary>
    public GameObject? object_character;

    public Sprite? sp_body;
    public Sprite? sp_Face;
    public Sprite? sp_hand;
    public Sprite? sp_cap;

    /// <summary>The figure object's name in the left slot.</summary>
    public abstract string FigureName { get; }

    protected abstract HeroineLooks Looks { get; }

    protected override void Awake() => FindParts();

    public void characterSetting(int body_type, string faceName, bool style_on, bool bikiniFlag)
    {
        FindParts();
        characterEnabled(true);
        var look = Looks.For(body_type, style_on, bikiniFlag);
        if (sp_body != null) sp_body.SpriteName = look.Body;
        sp_hand?.gameObject.SetActive(look.Hand);
        if (look.Hand && look.HandPicture != null && sp_hand != null) sp_hand.SpriteName = look.HandPicture;
        sp_cap?.gameObject.SetActive(look.Cap);
        if (sp_Face != null) sp_Face.SpriteName = string.IsNullOrEmpty(faceName) ? Looks.DefaultFace : faceName;
    }

    public void characterEnabled(bool enabled) => (object_character ?? gameObject).SetActive(enabled);

    private void FindParts()
    {
        var figure = object_character ?? gameObject;
        sp_body ??= figure.FindInChildren("sp_body")?.GetComponent<Sprite>();
        sp_Face ??= figure.FindInChildren("sp_face")?.GetComponent<Sprite>();
        sp_hand ??= figure.FindInChildren("sp_hand")?.GetComponent<Sprite>();
        sp_cap ??= figure.FindInChildren("sp_cap")?.GetComponent<Sprite>();
    }
}

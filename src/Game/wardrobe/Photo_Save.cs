using Engine.Objects;

namespace Game.wardrobe;

/// <summary>Sits on the album's full view: once its opening animation has played, the buttons over the picture appear.</summary>
public class Photo_Save : Component
{
    public GameObject? titleBtn;

    public void showBtn() => titleBtn?.SetActive(true);
}

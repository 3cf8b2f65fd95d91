namespace Game.frame;

/// <summary>A screen part that shows the stored gold; the main controller redraws every one present when gold arrives.</summary>
public interface IGoldView
{
    void viewGoldUI();
}

namespace Game.story.characters;

/// <summary>Heroine 5: like heroine 3, a hand picture with her swimsuit and her other pose.</summary>
public sealed class mirae_script : HeroineFigure
{
    private static readonly HeroineLooks Pictures = new("g5_f_1", BodyLook.WithHand("g5_b_5_0", "g5_b_5_1"),
        new("g5_b_1"), new("g5_b_2"), BodyLook.WithHand("g5_b_3_0", "g5_b_3_1"), BodyLook.WithHand("g5_b_4_0", "g5_b_4_1"));

    public override string FigureName => "mirae_character";
    protected override HeroineLooks Looks => Pictures;
}

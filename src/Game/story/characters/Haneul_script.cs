namespace Game.story.characters;

/// <summary>Heroine 3: her swimsuit and her other pose come with a hand picture of their own.</summary>
public sealed class Haneul_script : HeroineFigure
{
    private static readonly HeroineLooks Pictures = new("g3_f_1", BodyLook.WithHand("g3_b_5_0", "g3_b_5_1"),
        new("g3_b_1"), new("g3_b_2"), BodyLook.WithHand("g3_b_3_0", "g3_b_3_1"), BodyLook.WithHand("g3_b_4_0", "g3_b_4_1"));

    public override string FigureName => "haneul_character";
    protected override HeroineLooks Looks => Pictures;
}

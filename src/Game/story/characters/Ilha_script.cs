namespace Game.story.characters;

/// <summary>Heroine 4: her first pose holds a hand up in both looks.</summary>
public sealed class Ilha_script : HeroineFigure
{
    private static readonly HeroineLooks Pictures = new("g4_f_1", new("g4_b_5"),
        BodyLook.WithHand("g4_b_1"), BodyLook.WithHand("g4_b_2"), new("g4_b_3"), new("g4_b_4"));

    public override string FigureName => "ilha_character";
    protected override HeroineLooks Looks => Pictures;
}

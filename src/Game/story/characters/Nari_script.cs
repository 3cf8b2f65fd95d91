namespace Game.story.characters;

/// <summary>Heroine 1: her style look adds a cap; her other pose holds a hand up.</summary>
public sealed class Nari_script : HeroineFigure
{
    private static readonly HeroineLooks Pictures = new("g1_f_1", new("g1_b_5"),
        new("g1_b_1"), new("g1_b_2", Cap: true), BodyLook.WithHand("g1_b_4"), new("g1_b_3", Hand: true, Cap: true));

    public override string FigureName => "nari_character";
    protected override HeroineLooks Looks => Pictures;
}

/*
 * Hands heroine 2's picture names to the base figure, which picks a body by swimsuit, pose and
 * style.
 */
namespace Game.story.characters;

/// <summary>Heroine 2: body pictures only.</summary>
public sealed class Sobin_script : HeroineFigure
{
    private static readonly HeroineLooks Pictures = new("g2_f_1", new("g2_b_5"),
        new("g2_b_1"), new("g2_b_3"), new("g2_b_2"), new("g2_b_4"));

    public override string FigureName => "sobin_character";
    protected override HeroineLooks Looks => Pictures;
}

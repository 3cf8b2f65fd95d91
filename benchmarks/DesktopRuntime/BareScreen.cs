/*
 * Draws one whole picture per Draw call from the textures, texts and font its constructor loads,
 * so a window must already be open. Positions are design coordinates, which the DesignArea turns
 * into window pixels. Both modes share one drawing path; a loaded face atlas is what switches on
 * the typed body and the moving face. The typing counters advance with each Draw, so typing speed
 * follows the frame rate.
 */
using System.Numerics;
using System.Text.Json;
using System.Xml.Linq;
using Raylib_cs;

namespace DesktopRuntime;

/// <summary>
/// The reference's picture, drawn whole every frame: the game's permission notice (its atlas
/// sprites, its Japanese texts in its font, at the places its layout gives). Animated, the
/// protagonist's face also moves across it and the prologue's lines type into the notice's body,
/// one character a frame.
/// </summary>
public sealed class BareScreen : IDisposable
{
    private const int HoldFrames = 20;
    private static readonly Color Background = new(255, 240, 245, 255);
    private static readonly Color Ink = new(77, 56, 77, 255);
    private static readonly Color Accent = new(219, 97, 143, 255);

    private readonly DesignArea _area;
    private readonly BareAtlas _widgets;
    private readonly BareAtlas? _faces;
    private readonly BareText _text;
    private readonly Dictionary<string, string> _captions;
    private readonly List<string> _body;
    private readonly string[] _storyLines;
    private int _line, _shown, _held;

    public BareScreen(string gameOutput, BareMode mode, DesignArea area)
    {
        _area = area;
        var atlasFolder = Path.Combine(gameOutput, "Atlas");
        _widgets = BareAtlas.Load(atlasFolder, "ui_panel", "ui_button_no", "Access_popup_check_off", "Access_popup_btn_off");
        _captions = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(gameOutput, "Localization", "JP", "boot.json")))!;
        _storyLines = mode == BareMode.Animated
            ? XDocument.Load(Path.Combine(gameOutput, "DataXML", "JP", "prologue.xml")).Descendants("ment").Select(e => e.Value).ToArray()
            : [];
        if (mode == BareMode.Animated) _faces = BareAtlas.Load(atlasFolder, "b_a_1");
        // The font gets only the characters passed here, so captions and story lines must be read
        // first. It is rasterised for 40 design units, the largest size drawn, so smaller texts
        // only scale down.
        _text = new BareText(Path.Combine(gameOutput, "Fonts", "WenQuanYiMicroHei-subset.ttf"), (int)MathF.Ceiling(40 * area.Scale),
            _captions.Values.Concat(_storyLines));
        _body = _text.Wrap(_captions["permission_body"], 31 * area.Scale, 560 * area.Scale);
    }

    public void Draw()
    {
        var (topLeft, size) = _area.ToWindow(Vector2.Zero, new Vector2(DesignArea.Width, DesignArea.Height));
        Raylib.DrawRectangleV(topLeft, size, Background);
        _widgets.Draw(_area, "ui_panel", new Vector2(0, 20), new Vector2(640, 1040), Color.White);
        Caption("permission_title", new Vector2(0, 470), 40, Accent);
        DrawBody(_faces == null ? _body : TypedLines());

        _widgets.Draw(_area, "ui_button_no", new Vector2(0, -250), new Vector2(360, 80), Color.White);
        Caption("permission_terms", new Vector2(0, -250), 28, Ink);
        _widgets.Draw(_area, "Access_popup_check_off", new Vector2(-230, -350), new Vector2(64, 64), Color.White);
        // Text is placed by its top edge, so adding half of its size 28 centres the label on the
        // check box at y -350.
        var agree = _area.ToWindow(new Vector2(-180, -350 + 14));
        _text.Draw([_captions["permission_agree"]], agree, 28 * _area.Scale, 0, false, Ink);
        _widgets.Draw(_area, "Access_popup_btn_off", new Vector2(0, -450), new Vector2(320, 96), Color.White);
        Caption("permission_start", new Vector2(0, -450), 32, Color.White);

        if (_faces != null) DrawMovingFace();
    }

    private void Caption(string key, Vector2 centre, float designSize, Color colour) =>
        _text.Draw([_captions[key]], _area.ToWindow(centre + new Vector2(0, designSize / 2)), designSize * _area.Scale, 0, true, colour);

    private void DrawBody(List<string> lines)
    {
        const float size = 31, spacing = 14;
        // The block is centred on y 90: four lines give 4 * 45 = 180, so the text starts at y 180,
        // and it starts higher as wrapping adds lines.
        var height = lines.Count * (size + spacing);
        var topLeft = _area.ToWindow(new Vector2(-280, 90 + height / 2));
        _text.Draw(lines, topLeft, size * _area.Scale, spacing * _area.Scale, false, Ink);
    }

    /// <summary>The story line typed so far, one more character each frame; a finished line stands a moment before the next.</summary>
    private List<string> TypedLines()
    {
        var line = _storyLines[_line];
        // A 10-character line types for 10 frames and stands for 20 more; on the next frame the
        // counters reset and the old line is cut to zero characters, which gives one blank frame.
        if (_shown < line.Length) _shown++;
        else if (++_held > HoldFrames) (_line, _shown, _held) = ((_line + 1) % _storyLines.Length, 0, 0);
        return _text.Wrap(line[.._shown], 31 * _area.Scale, 560 * _area.Scale);
    }

    private void DrawMovingFace()
    {
        // Runs on the clock, not on frames: a full swing takes 2π / 1.5, about 4.2 s. At x ±240
        // the 240-wide face just touches the edges of the 720-wide design area.
        var x = 240 * MathF.Sin((float)Raylib.GetTime() * 1.5f);
        _faces!.Draw(_area, "b_a_1", new Vector2(x, 330), new Vector2(240, 240), Color.White);
    }

    /// <summary>
    /// Must run before the window closes, since unloading textures needs its graphics context.
    /// </summary>
    public void Dispose()
    {
        _text.Dispose();
        _faces?.Dispose();
        _widgets.Dispose();
    }
}

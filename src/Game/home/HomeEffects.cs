using Engine.Objects;
using Engine.Particles;
using Engine.Widgets;

namespace Game.home;

/// <summary>
/// The hub's four sparkle effects over the protagonist's figure: a burst of gold and pink when he
/// buys clothes or a hair style, a short shimmer when he puts them on. Each plays once per
/// <see cref="ParticleEffect.Play"/>, never by itself.
/// </summary>
public static class HomeEffects
{
    public const string ClothesPurchase = "mParticle_clothes_puchase";
    public const string ClothesChange = "mParticle_clothes_change";
    public const string HairPurchase = "mParticle_hair_puchase";
    public const string HairChange = "mParticle_hair_change";

    public static readonly IReadOnlyList<string> Names = [ClothesPurchase, ClothesChange, HairPurchase, HairChange];

    // The figure is about 360 x 640 design units; its head sits this far above its centre.
    private const float HeadRise = 215;

    private static readonly Color Gold = new(1f, 0.8f, 0.28f), Pink = new(1f, 0.56f, 0.78f), Blush = new(1f, 0.8f, 0.92f), Lilac = new(0.82f, 0.76f, 1f);

    private readonly record struct Layer(string Name, ParticleSettings Settings, float Y, float Width, float Height);

    /// <summary>
    /// One of the four effects by its name, under the parent, centred on the figure whose centre is
    /// (x, y), its emitters at the given depth (glows drawn under sparkles).
    /// </summary>
    public static GameObject Build(GameObject parent, string name, float x, float y, int depth)
    {
        var kind = Names.ToList().IndexOf(name);
        if (kind < 0) throw new ArgumentException($"No hub effect is named '{name}'.", nameof(name));
        var hair = name is HairPurchase or HairChange;
        var purchase = name is ClothesPurchase or HairPurchase;
        var root = Ui.Node(name, parent, x, y);
        root.AddComponent<ParticleEffect>();
        var layers = purchase ? Celebration(hair) : Shimmer(hair);
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var emitter = Ui.Widget<ParticleEmitter>(layer.Name, root, 0, layer.Y, layer.Width, layer.Height, depth);
            emitter.Settings = layer.Settings;
            emitter.Seed = kind * 16 + i + 1;
        }
        return root;
    }

    /// <summary>A flash, then gold and pink sparkles and hearts thrown up and falling back, about 1.5 s.</summary>
    private static Layer[] Celebration(bool hair)
    {
        var y = hair ? HeadRise : 40;
        var scale = hair ? 0.8f : 1f;
        return
        [
            new("flash", new ParticleSettings
            {
                SpriteName = "fx_glow", Burst = 2, Duration = 0, Lifetime = new ValueRange(0.5f, 0.7f), Speed = 0,
                StartSize = 200 * scale, EndSize = 540 * scale, StartColor = Blush.WithAlpha(0.9f), EndColor = Gold.WithAlpha(0),
            }, y, 0, 0),
            new("gold", Thrown("fx_sparkle", 30, Gold, new Color(1f, 0.66f, 0.2f, 0), scale, new ValueRange(34, 62)), y, 90 * scale, 60 * scale),
            new("pink", Thrown("fx_sparkle", 22, Pink, new Color(1f, 0.5f, 0.85f, 0), scale, new ValueRange(30, 54)), y, 90 * scale, 60 * scale),
            new("hearts", Thrown("fx_heart", 10, Pink, Blush.WithAlpha(0), scale * 0.8f, new ValueRange(32, 46)), y, 60 * scale, 40 * scale),
            new("twinkle", Twinkle(hair ? 22 : 36, Gold.WithAlpha(1), 0.9f), y, 320 * scale, (hair ? 240 : 420) * scale),
        ];
    }

    /// <summary>Soft glows over the figure (or its head) and sparkles drifting up from it, about 1 s.</summary>
    private static Layer[] Shimmer(bool hair)
    {
        var (y, width, height) = hair ? (HeadRise, 230f, 210f) : (20f, 300f, 580f);
        return
        [
            new("glows", new ParticleSettings
            {
                SpriteName = "fx_glow", Rate = hair ? 30 : 44, Duration = 0.45f, MaxParticles = 30, Lifetime = new ValueRange(0.4f, 0.55f),
                Speed = new ValueRange(20, 70), Spread = 40, Gravity = -60,
                StartSize = new ValueRange(70, 120), EndSize = new ValueRange(130, 190), StartColor = new Color(1f, 0.7f, 0.88f, 0.7f), EndColor = Lilac.WithAlpha(0),
                Shape = EmissionShape.Rectangle,
            }, y, width, height),
            new("sparkles", new ParticleSettings
            {
                SpriteName = "fx_sparkle", Rate = hair ? 50 : 64, Duration = 0.45f, MaxParticles = 40, Lifetime = new ValueRange(0.35f, 0.55f),
                Speed = new ValueRange(60, 160), Spread = 30, Gravity = -120,
                StartSize = new ValueRange(30, 52), EndSize = new ValueRange(6, 10), StartColor = new Color(1f, 0.92f, 0.62f), EndColor = Pink.WithAlpha(0),
                Spin = new ValueRange(-120, 120), Shape = EmissionShape.Rectangle,
            }, y, width, height),
            new("twinkle", Twinkle(hair ? 14 : 22, Pink, 0.5f), y, width, height),
        ];
    }

    /// <summary>A burst thrown upward in a wide fan that gravity brings down again.</summary>
    private static ParticleSettings Thrown(string sprite, int count, Color start, Color end, float scale, ValueRange size) => new()
    {
        SpriteName = sprite, Burst = count, Duration = 0, MaxParticles = count, Lifetime = new ValueRange(1.1f, 1.5f),
        Speed = new ValueRange(380 * scale, 720 * scale), Direction = 90, Spread = 120, Gravity = 900 * scale,
        StartSize = size, EndSize = new ValueRange(size.Min * 0.3f, size.Max * 0.3f), StartColor = start, EndColor = end,
        StartRotation = new ValueRange(-15, 15), Spin = new ValueRange(-200, 200), Shape = EmissionShape.Circle,
    };

    /// <summary>Still glints popping up all over the area and shrinking away.</summary>
    private static ParticleSettings Twinkle(int count, Color color, float duration) => new()
    {
        SpriteName = "fx_sparkle", Rate = count / duration, Duration = duration, MaxParticles = count, Lifetime = new ValueRange(0.3f, 0.5f),
        Speed = 0, StartSize = new ValueRange(30, 52), EndSize = 0, StartColor = color, EndColor = Color.White.WithAlpha(0.2f),
        Shape = EmissionShape.Rectangle,
    };
}

namespace ArtGen.Backgrounds;

/// <summary>
/// The light of a time of day: the sky, the colour every surface is lit with, the warm tint of faces
/// turned to the sun, the colour of the air in the distance, the side the light comes from and how
/// far a shadow reaches per metre of height (long at sunset, short at noon, none under lamps).
/// </summary>
internal sealed record Daylight(uint SkyTop, uint SkyMid, uint SkyHorizon, uint Ambient, uint Key, uint Shade, uint Haze, float SunSide, bool Dark, float Reach)
{
    /// <summary>Fresh low sun from the left, pale gold horizon, cool shadows.</summary>
    public static readonly Daylight Morning = new(0x86C4EE, 0xC2E2F6, 0xFFF0D8, 0xFFFAF0, 0xFFE8B8, 0x8C9CCC, 0xEEF2F6, -1, false, 0.9f);

    /// <summary>High white sun, clear blue sky.</summary>
    public static readonly Daylight Day = new(0x5CAEF0, 0x9AD0F6, 0xDDF0FF, 0xFFFFFF, 0xFFF6E0, 0x8C9CC8, 0xDFEBF6, -1, false, 0.3f);

    /// <summary>Orange sun low on the right, violet sky, long warm light.</summary>
    public static readonly Daylight Sunset = new(0x4C4C92, 0xE08C8C, 0xFFCB8E, 0xFFCCA4, 0xFFA050, 0x6A5C9C, 0xF2B494, 1, false, 1.8f);

    /// <summary>Blue-violet dark; lamps, screens and windows give the light.</summary>
    public static readonly Daylight Night = new(0x0C1032, 0x1E2458, 0x40407C, 0x7078B8, 0xFFD496, 0x1E1E48, 0x34345E, 1, true, 0);

    /// <summary>An evening interior under warm lamps: darker than day, warmer than night.</summary>
    public static readonly Daylight Lamplit = new(0x141A44, 0x2A2C62, 0x4A4680, 0x8C86B4, 0xFFD496, 0x3A3260, 0x5A5078, 1, true, 0);
}

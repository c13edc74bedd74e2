/*
 * Names the fixed colours that the scenes share, so that a shade is changed in one place; they are
 * made once, when the class is first used, except for the ink.
 */
namespace Kingpost.App.Scenes;

/// <summary>The colours that do not change with the theme.</summary>
internal static class Palette
{
    /// <summary>
    /// Passed on from ControlColours, so that text and drawings keep the same ink as the controls.
    /// </summary>
    public static Rgba Ink => ControlColours.Ink;

    public static Rgba Muted { get; } = Rgba.FromHex(0x566273);

    public static Rgba Hairline { get; } = Rgba.FromHex(0xCDD3DB);

    public static Rgba Tint { get; } = Rgba.FromHex(0xF0F2F5);

    public static Rgba Sheet { get; } = Rgba.FromHex(0xFBFBF8);

    public static Rgba GridLine { get; } = Rgba.FromHex(0xE5E8EB);

    public static Rgba GridAxis { get; } = Rgba.FromHex(0xC3CAD3);

    public static Rgba Load { get; } = Rgba.FromHex(0xB45309);

    public static Rgba Reaction { get; } = Rgba.FromHex(0x0F766E);

    public static Rgba Warm { get; } = Rgba.FromHex(0xC2410C);

    public static Rgba Cold { get; } = Rgba.FromHex(0x1D6FC4);
}

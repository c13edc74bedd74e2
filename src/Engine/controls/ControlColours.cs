/*
 * Builds each shared colour once, without a setter, so controls can read them at every paint.
 */
namespace Kingpost.Engine;

/// <summary>The colours that all controls share.</summary>
public static class ControlColours
{
    public static Rgba Ink { get; } = Rgba.FromHex(0x1E2833);

    public static Rgba Edge { get; } = Rgba.FromHex(0x8793A3);

    /// <summary>
    /// Also the face of a text field that is not interactable.
    /// </summary>
    public static Rgba Track { get; } = Rgba.FromHex(0xD5DAE1);

    public static Rgba Selection { get; } = Rgba.FromHex(0xB8D4F0);

    public static Rgba Refused { get; } = Rgba.FromHex(0xD01C1F);
}

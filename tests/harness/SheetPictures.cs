using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kingpost.Tests;

/// <summary>
/// The sheet drawn three times in one view: without its texts, with nothing but its paper and grid, and as it is shown,
/// drawn again from nothing. Where the first differs from the second, something is drawn: that is ink. Where the shown one
/// differs from the first, a text drew its letters, its halo or its leader.
/// </summary>
public sealed class SheetPictures
{
    // A pixel counts as ink where a channel differs from the paper's by more than this, out of 255: an eighth of the way
    // to black, so that a pale wash counts and the faint fringe of a stroke that passes beside the place does not.
    private const int InkStep = 32;

    // Where a text drew, a channel differs by at least this: the least of its halo's or its letters' antialiasing.
    private const int TextStep = 8;

    private readonly byte[] shown, bare, paper;

    private SheetPictures(int width, int height, byte[] shown, byte[] bare, byte[] paper) =>
        (Width, Height, this.shown, this.bare, this.paper) = (width, height, shown, bare, paper);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// How many pixels differ between the sheet as it was shown and the sheet drawn again from nothing once its texts are
    /// back: none where the texts' places follow from what the sheet shows, and not from what happened before.
    /// </summary>
    public int Moved { get; private set; }

    /// <summary>
    /// Draws the pictures, and leaves the sheet drawn afresh, as the picture that is shown is; the texts' places are read
    /// after that.
    /// </summary>
    public static SheetPictures Of(EditorUser editor)
    {
        var host = editor.Host;
        host.Draw();
        var before = host.Picture.CopyPixels();
        var texts = editor.Scene.Shown<WorldText>().ToList();
        var bare = DrawnWithout(host, texts.Select(text => TextObject(text)));

        // Everything that draws on the sheet but the grid; the controls stay, and are the same in all the pictures.
        var grid = editor.Scene.Find("Grid")!;
        var drawn = editor.Scene.Shown<SpriteRenderer>().Select(sprite => sprite.Owner)
            .Concat(editor.Scene.Shown<Polyline>().Select(line => line.Owner))
            .Concat(texts.Select(text => text.Owner))
            .Where(owner => owner != grid)
            .Distinct();
        var paper = DrawnWithout(host, drawn);
        host.Draw(afresh: true);
        var shown = host.Picture.CopyPixels();
        var pictures = new SheetPictures(host.Picture.Width, host.Picture.Height, shown, bare, paper);
        var moved = 0;
        for (var y = 0; y < pictures.Height; y++)
        {
            for (var x = 0; x < pictures.Width; x++)
            {
                moved += Difference(pictures.Width, shown, before, x, y) > 0 ? 1 : 0;
            }
        }

        pictures.Moved = moved;
        return pictures;
    }

    public bool InPicture(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Whether anything but the paper and the grid is drawn at a pixel, texts left out.</summary>
    public bool IsInk(int x, int y) => Difference(Width, bare, paper, x, y) > InkStep;

    /// <summary>Whether a text drew at a pixel.</summary>
    public bool TextDrew(int x, int y) => TextStrength(x, y) > TextStep;

    /// <summary>How much a text changed a pixel: the most that a channel differs from the one without texts, of 255.</summary>
    public int TextStrength(int x, int y) => Difference(Width, shown, bare, x, y);

    /// <summary>
    /// Saves the picture as shown and the one without texts, and, if there are any, the shown one with pixels marked.
    /// </summary>
    public void Save(string folder, string name, IReadOnlyCollection<(int X, int Y)> marked)
    {
        var marking = (byte[])shown.Clone();
        foreach (var (x, y) in marked)
        {
            // Magenta, blue first.
            new byte[] { 255, 0, 255 }.CopyTo(marking, Picture.BytesPerPixel * ((y * Width) + x));
        }

        var pictures = new List<(byte[], string)> { (shown, ""), (bare, "-without-texts") };
        if (marked.Count > 0)
        {
            pictures.Add((marking, "-marked"));
        }

        foreach (var (pixels, suffix) in pictures)
        {
            using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            using var file = File.Create(Path.Combine(folder, $"{name}{suffix}.png"));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }

    /// <summary>The object of a text, which holds nothing else that is drawn, so that hiding it hides only the text.</summary>
    private static SceneObject TextObject(WorldText text)
    {
        var owner = text.Owner;
        Assert.True(
            owner.Children.Count == 0 && owner.Find<SpriteRenderer>() == null && owner.Find<Polyline>() == null,
            $"The object of \"{text.Text}\" holds more than the text.");
        return owner;
    }

    /// <summary>Draws afresh with some objects hidden, copies the pixels and shows the objects again.</summary>
    private static byte[] DrawnWithout(Host host, IEnumerable<SceneObject> hidden)
    {
        List<SceneObject> shown = [.. hidden];
        shown.ForEach(owner => owner.Active = false);
        try
        {
            host.Draw(afresh: true);
            return host.Picture.CopyPixels();
        }
        finally
        {
            shown.ForEach(owner => owner.Active = true);
        }
    }

    /// <summary>The most that a channel of a pixel differs between two pictures, of 255; asked for every pixel: a loop.</summary>
    private static int Difference(int width, byte[] one, byte[] other, int x, int y)
    {
        var (at, most) = (Picture.BytesPerPixel * ((y * width) + x), 0);
        for (var channel = 0; channel < 3; channel++)
        {
            most = Math.Max(most, Math.Abs(one[at + channel] - other[at + channel]));
        }

        return most;
    }
}

using Kingpost.App.Drawing;
using Kingpost.App.Editor;
using static Kingpost.App.Scenes.Pieces;

namespace Kingpost.App.Scenes;

/// <summary>What the sheet shows besides the structure: the grid and the dimension bar.</summary>
internal static class Backdrop
{
    private const float Pen = 0.025f;

    private static readonly Sprite EndMark = Sprite.Line(Pen, (0, -0.16f), (0, 0.16f)) + Sprite.Line(Pen, (-0.12f, -0.12f), (0.12f, 0.12f));

    public static SceneObject Grid() => new SceneObject("Grid", Tags.Grid)
        .With(new GridRenderer(Palette.GridAxis) { Colour = Palette.GridLine }, new BoxCollider(DrawingBounds.Reach.Size))
        .At(DrawingBounds.Origin.X, DrawingBounds.Origin.Y, Depths.Grid);

    /// <summary>The pieces start at the world's origin, far outside any view, and stay there if the bar is switched off.</summary>
    public static SceneObject DimensionBar(Camera camera)
    {
        var bar = new SceneObject("Bemaßung");

        DimensionLine Line(string label, float length)
        {
            var line = Drawn("Horizontal", Sprite.Line(Pen, (-length / 2, 0), (length / 2, 0)), Palette.Muted);
            var (left, right) = (Drawn("Ende1", EndMark, Palette.Muted), Drawn("Ende2", EndMark, Palette.Muted));
            var text = Lettering(label, Palette.Muted, 0, 0, Vector2.UnitY);
            text.Get<WorldText>().Of = line;
            bar.Holding(line, left, right, text);
            return new DimensionLine(line, left, right, text.Get<WorldText>());
        }

        return bar.With(new RasterSecondCamera(
            camera, Line("textGo", RasterSecondCamera.LineLength), Line("textGo1m", RasterSecondCamera.MetreLineLength)));
    }
}

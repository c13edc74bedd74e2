using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The controls of all canvases, which lie over the drawing: painted once into a recording after they changed, and played
/// back over each tile that is drawn. The recording keeps its operations sorted by place, so a tile plays back only those
/// that reach into it, and painters on several threads may play it back at once.
/// </summary>
internal sealed class ControlLayer : IDisposable
{
    // How far a control's drawn curve may stray from the true one, in pixels.
    private const float ControlTolerance = 0.05f;

    private readonly SKPictureRecorder recorder = new();
    private SKPicture? recorded;

    /// <summary>Whether there is no recording yet, or it has been forgotten.</summary>
    public bool Missing => recorded == null;

    /// <summary>
    /// Paints the canvases into a new recording. They measure their text with the fonts that the layout uses, so this is
    /// the layout's painter, on the layout's thread.
    /// </summary>
    public void Record(Painter painter, List<Canvas> canvases, Rect screen)
    {
        var (drawingOn, tolerance) = (painter.Canvas, painter.Tolerance);
        Forget();
        painter.Canvas = recorder.BeginRecording(new SKRect(screen.X, screen.Y, screen.Right, screen.Bottom), useRTree: true);
        painter.Tolerance = ControlTolerance;
        try
        {
            foreach (var canvas in canvases)
            {
                canvas.Paint(painter);
            }
        }
        finally
        {
            recorded = recorder.EndRecording();
            (painter.Canvas, painter.Tolerance) = (drawingOn, tolerance);
        }
    }

    /// <summary>Plays the controls back onto a canvas, within whatever clip it has.</summary>
    public void Paint(SKCanvas canvas)
    {
        if (recorded != null)
        {
            canvas.DrawPicture(recorded);
        }
    }

    public void Forget()
    {
        recorded?.Dispose();
        recorded = null;
    }

    public void Dispose()
    {
        Forget();
        recorder.Dispose();
    }
}

#:project ../src/App/Kingpost.App.csproj
#:property PublishAot=false

// Checks what the run in the real window has left behind: the saved span of 6 m under 20 kN/m, and its picture.

using Kingpost.App.Storage;
using Kingpost.Engine;
using SkiaSharp;

var system = new SystemFiles(new DataFolder(args[0])).Read("Brücke");
using var picture = SKBitmap.Decode(args[1]);

// The automatic scale draws the largest moment at 0.45 of half the window's height, here below a beam through its middle.
bool ShowsMomentAt(float along)
{
    var halfSpan = 3 * picture.Height / (2 * system.orthographicSize);
    var pixel = picture.GetPixel(
        (int)(picture.Width / 2 + along * halfSpan), (int)(picture.Height / 2 * (1 + 0.45f * (1 - along * along))));
    return pixel is { Red: > 200, Green: < 90, Blue: < 90 };
}

(string What, bool Holds)[] checks =
[
    ("both reactions are 60 kN", system.numberNodes.Count(node => MathF.Abs(node.auflagerkraftv - 60) < 0.005f) == 2),
    ("the wheel has zoomed in", system.orthographicSize < 6),
    ("the screenshot shows the moment parabola", new[] { -0.5f, 0, 0.5f }.All(ShowsMomentAt)),
];

Array.ForEach(checks, check => Console.WriteLine($"{(check.Holds ? "ok" : "FAILED")}: {check.What}"));
return checks.All(check => check.Holds) ? 0 : 1;

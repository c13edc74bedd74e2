using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>What all the menu scenes are: one card in the middle of the theme's colour.</summary>
internal sealed class Page(Scene scene)
{
    public static Wording Back { get; } = ("Zurück", "Back");

    public SceneHandler Scenes { get; } = new(scene.Host);

    public Camera Camera { get; } = new(Layer.Interface) { Background = Theme.Grau.Colour };

    public Box Background { get; } = new() { Padding = 16 };

    public static SceneObject MenuButton(string name, Sprite icon, Wording caption, Action clicked, bool isMain = false) =>
        PushButton(name, isMain, clicked, Icon(icon, 28), Text(caption, Strong with { Size = 18 }).Growing()).Sized(height: 54);

    public static SceneObject BackButton(Action back, SceneObject caption) =>
        PushButton("Zurück", isMain: false, back, caption).Sized(width: 124).Aligned(Align.Start, Align.Centre);

    /// <summary>Shows a titled card with the way back, which leads to the main menu unless another is given.</summary>
    public void Show(float width, Wording title, IEnumerable<SceneObject>? rows = null, Action? back = null) => Show(
        Card(width, 28, 16, [Text(title, Heading with { Size = 28 }), .. rows ?? [], BackButton(back ?? Scenes.SwitchToFirstScene, Caption(Back))]),
        new CameraSetSolidColor());

    /// <param name="behaviours">They go on the camera's object.</param>
    public void Show(SceneObject card, params ReadOnlySpan<Component> behaviours) => scene.Root.Holding(
        new SceneObject("Main Camera").With([Camera, .. behaviours]),
        OnCanvas(740, Of(Background, card.Named("Card").Aligned(Align.Centre, Align.Centre))));
}

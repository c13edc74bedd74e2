using Kingpost.App.Shell;

namespace Kingpost.App.Scenes;

/// <summary>The words in which layouts are written, so that a scene or a window reads like what it shows.</summary>
internal static class Kit
{
    public const float ButtonHeight = 42;
    public const float CornerRadius = 8;

    public static readonly TextStyle Heading = new(21, Bold: true), Strong = new(16, Bold: true), Body = new(16), Small = new(14);

    private static readonly ColourSet DarkButton = new(Palette.Ink, Palette.Ink, Palette.Muted, Dimmed(Palette.Ink, Palette.Hairline));
    private static readonly ColourSet LightButton = new(Palette.Tint, ControlColours.Track, Palette.Hairline, Dimmed(Palette.Tint, Palette.Tint));

    public static SceneObject Of(Widget widget, params IEnumerable<SceneObject> children) => new SceneObject().With(widget).Holding(children);

    public static SceneObject Row(float gap, params IEnumerable<SceneObject> children) => Of(new Box(Flow.Row) { Gap = gap }, children);

    public static SceneObject Column(float gap, params IEnumerable<SceneObject> children) => Of(new Box(Flow.Column) { Gap = gap }, children);

    /// <summary>Takes up whatever room its row or column has left.</summary>
    public static SceneObject Spring() => Of(new Box { Grow = 1 });

    public static SceneObject Rule() => Of(new Box { Height = 1, Face = Palette.Hairline });

    /// <summary>A white card that holds a column.</summary>
    public static SceneObject Card(float width, float padding, float gap, params IEnumerable<SceneObject> children) => Of(
        new Box(Flow.Column)
        {
            Width = width,
            Padding = padding,
            Gap = gap,
            Face = Rgba.White,
            Border = Palette.Hairline,
            Radius = 14,
            Shadow = true,
        },
        children);

    /// <summary>One line in the user's language.</summary>
    public static SceneObject Text(Wording wording, TextStyle style, Rgba? colour = null, Align align = Align.Start) =>
        Output("", style, colour, align).With(new TranslateText(wording));

    public static SceneObject Paragraph(Wording wording, TextStyle style, Rgba? colour = null) =>
        Of(new Label("", style) { Colour = colour, Wraps = true }).With(new TranslateText(wording));

    /// <summary>A label that the program fills.</summary>
    public static SceneObject Output(string name, TextStyle style, Rgba? colour = null, Align align = Align.Start, string text = "") =>
        Of(new Label(text, style) { Colour = colour, TextAlign = align }).Named(name);

    /// <summary>A label in which the program says, on as many lines as it takes, why something did not work.</summary>
    public static SceneObject Notice(string name) => Of(new Label("", Small) { Colour = ControlColours.Refused, Wraps = true }).Named(name);

    public static SceneObject Icon(Sprite icon, float size, Rgba? colour = null) =>
        Of(new Illustration(Icons.Frame, (icon, colour))).Sized(size, size);

    /// <summary>The button that a window or page is there for.</summary>
    public static SceneObject MainButton(string name, Wording caption, Action clicked) =>
        PushButton(name, isMain: true, clicked, Caption(caption));

    public static SceneObject PlainButton(string name, Wording caption, Action clicked) =>
        PushButton(name, isMain: false, clicked, Caption(caption));

    public static SceneObject Caption(Wording caption) => Text(caption, Strong, align: Align.Centre).Growing();

    /// <summary>A button of a choice, dark while its alternative is the chosen one.</summary>
    public static SceneObject Chosen(SceneObject button, Func<bool> chosen) => button.With(new MarkChosen(chosen, DarkButton, LightButton));

    /// <summary>A face that cannot be pressed: a little towards another colour, and as faint as a dimmed control.</summary>
    private static Rgba Dimmed(Rgba face, Rgba towards) => face.Towards(towards, 0.15f).Faded(Control.DimmedOpacity);

    public static SceneObject PushButton(string name, bool isMain, Action clicked, params IEnumerable<SceneObject> content) => Of(
        new Button(isMain ? DarkButton : LightButton, Flow.Row)
        {
            Clicked = clicked,
            Height = ButtonHeight,
            Padding = new Insets(14, 0),
            Gap = 12,
            Radius = CornerRadius,
            Border = isMain ? null : Palette.Hairline,
        },
        content).Named(name);

    /// <summary>A check box or, in a group, a radio button.</summary>
    public static SceneObject Choice(string name, SceneObject caption, Action? changed = null, ToggleGroup? group = null, bool isOn = false) =>
        Of(new Toggle(group) { IsOn = isOn, Changed = changed, Height = 28 }, caption).Named(name);

    /// <summary>A slider that chooses among alternatives, numbered from first to last.</summary>
    public static SceneObject Steps(string name, int first, int last, int value, Action<float>? changed = null) =>
        Of(new Slider(first, last, value) { WholeSteps = true, ValueChanged = changed }).Named(name);

    /// <summary>A switch of two positions, 0 and 1, between the words that name them; the filled side is the one that holds.</summary>
    public static SceneObject TwoWay(string name, SceneObject first, SceneObject second, Action<float>? changed = null) =>
        Of(new Switch { Gap = 10 }, first, Steps(name, 0, 1, 0, changed).Sized(width: 48, height: 28), second);

    /// <summary>The root of a scene's controls, scaled with the window.</summary>
    /// <param name="height">How many canvas units high a wide window is.</param>
    public static SceneObject OnCanvas(float height, SceneObject root) => root.Named("Interface").With(
        new Canvas { ReferenceSize = new Vector2(1100, height), SmallestSize = new Vector2(940, 705) },
        new MatchScreenScaleHightorWidth());

    public static SceneObject Named(this SceneObject named, string name)
    {
        named.Name = name;
        return named;
    }

    public static SceneObject Sized(this SceneObject sized, float? width = null, float? height = null)
    {
        var widget = sized.Get<Widget>();
        (widget.Width, widget.Height) = (width ?? widget.Width, height ?? widget.Height);
        return sized;
    }

    public static SceneObject Growing(this SceneObject growing, float share = 1)
    {
        growing.Get<Widget>().Grow = share;
        return growing;
    }

    public static SceneObject Aligned(this SceneObject aligned, Align x, Align y)
    {
        var widget = aligned.Get<Widget>();
        (widget.AlignX, widget.AlignY) = (x, y);
        return aligned;
    }

    public static SceneObject Hidden(this SceneObject hidden)
    {
        hidden.Active = false;
        return hidden;
    }
}

using System.Text.Json;
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>The state of an editor as text, so that two states can be compared and a difference can be read.</summary>
public static class ModelText
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true, WriteIndented = true };

    public static string Of(EditorUser editor) => Of(SaveClassBF.Of(editor.Model, deadInFull: false));

    public static string Of(object record) => JsonSerializer.Serialize(record, WithFields);

    public static List<float> Numbers(Calculation results) =>
        [.. results.schnittkäfteList.SelectMany(table => Enum.GetValues<Quantity>().SelectMany(row => table[row].ToArray()))];

    /// <summary>Everything of the structure that is drawn, in an order that does not depend on when it was made.</summary>
    public static List<string> Drawing(EditorUser editor) =>
    [
        .. editor.Scene.Shown<Renderer>()
            .Where(shown => IsBelow(shown.Owner, "Structure"))
            .Select(shown => $"{shown.Owner.Name} {shown.Owner.ToWorld} " + shown switch
            {
                WorldText text => text.Text.Replace(".0 °C", " °C"),
                Polyline line => string.Concat(line.Points.ToArray()),
                _ => ((SpriteRenderer)shown).Sprite.Bounds.ToString(),
            })
            .Order(),
    ];

    private static bool IsBelow(SceneObject? below, string name) =>
        below != null && (below.Name == name || IsBelow(below.Parent, name));
}

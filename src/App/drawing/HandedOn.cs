namespace Kingpost.App.Drawing;

/// <summary>
/// Makes an object that a rebuild hands on to a new record stand as one made for it: its marks hidden, as a template has
/// them, and its texts placed as new ones are.
/// </summary>
internal static class HandedOn
{
    public static void Renew(SceneObject thing)
    {
        if (thing.Name is Marks.Selection or Marks.Finger or Marks.Temperature)
        {
            thing.Active = false;
        }

        thing.Find<WorldText>()?.PlaceAnew();

        // A load's arrows, the most numerous objects of the sheet, have neither.
        if (thing.Name == TemplateParts.Arrows)
        {
            return;
        }

        var children = thing.Children;
        for (var index = 0; index < children.Count; index++)
        {
            Renew(children[index]);
        }
    }
}

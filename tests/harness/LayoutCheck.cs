namespace Kingpost.Tests;

/// <summary>What every window must look like: controls whole and apart, and captions at their size.</summary>
public static class LayoutCheck
{
    /// <summary>Every control lies within the window and within what holds it, and no two overlap.</summary>
    public static void ControlsAreWholeAndApart(User user)
    {
        user.Host.Draw();
        List<Control> controls = [.. user.Scene.Shown<Control>().Where(control => control is not ScrollList)];
        foreach (var control in controls)
        {
            var area = control.ScreenBounds.Shrunk(0.5f);
            for (var around = control.Owner.Parent; around?.Find<Widget>() is { } holder; around = around.Parent)
            {
                Assert.True(
                    holder.ScreenBounds.Contains(area.Corner) && holder.ScreenBounds.Contains(area.Corner + area.Size),
                    $"{control.Owner.Name} is cut off in {user.Scene.Name}.");
            }

            Assert.Equal(
                [control.Owner.Name],
                controls.Where(other => other.ScreenBounds.Overlaps(area)
                        && !Nested(other.Owner, control.Owner) && !Nested(control.Owner, other.Owner))
                    .Select(other => other.Owner.Name));
        }
    }

    /// <summary>No label of the bars is shrunk to fit: each shows at the size that its kind of caption has.</summary>
    public static void BarCaptionsKeepTheirSize(User user, string scene)
    {
        user.Host.Draw();
        static IEnumerable<SceneObject> Within(SceneObject around) =>
            around.Children.SelectMany(child => Within(child).Prepend(child));
        var shrunk = Within(user.Scene.Root.Child("Bars")).Select(child => child.Find<Label>())
            .Where(label => label is { Owner.Shown: true, Fits: false }).Select(label => label!.Text);
        Assert.True(!shrunk.Any(), $"In {scene}, these captions are shrunk: {string.Join(", ", shrunk)}.");
    }

    /// <summary>Whether an object lies within another, as the switch of a switch's row does.</summary>
    private static bool Nested(SceneObject inner, SceneObject outer)
    {
        for (var around = inner.Parent; around != null; around = around.Parent)
        {
            if (around == outer)
            {
                return true;
            }
        }

        return false;
    }
}

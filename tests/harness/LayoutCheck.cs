namespace Kingpost.Tests;

public static class LayoutCheck
{
    /// <summary>Every control lies within the window and within what holds it, and no two overlap.</summary>
    public static void ControlsAreWholeAndApart(User user)
    {
        user.Host.Draw();
        var controls = user.Scene.Shown<Control>().FindAll(control => control is not ScrollList);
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
                controls.Where(other => other.ScreenBounds.Overlaps(area)).Select(other => other.Owner.Name));
        }
    }
}

namespace Kingpost.App.Panels;

/// <summary>Sets controls without running their handlers, so that showing a value never writes it.</summary>
internal static class UIEventSyncExtensions
{
    public static void SetValue(this Slider instance, float value)
    {
        var handler = instance.ValueChanged;
        instance.ValueChanged = null;
        instance.Value = value;
        instance.ValueChanged = handler;
    }

    public static void SetValue(this Toggle instance, bool on)
    {
        var handler = instance.Changed;
        instance.Changed = null;
        instance.IsOn = on;
        instance.Changed = handler;
    }
}

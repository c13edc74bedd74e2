namespace Kingpost.App.Panels;

/// <summary>Sets controls without running their handlers, so that showing a value never writes it.</summary>
internal static class UIEventSyncExtensions
{
    /// <summary>Sets a slider's value, kept within its range, without reporting it.</summary>
    public static void SetValue(this Slider instance, float value) => instance.SetQuietly(value);

    /// <summary>Turns a toggle without reporting its own change; in a group, the toggle that goes off still reports.</summary>
    public static void SetValue(this Toggle instance, bool on) => instance.SetQuietly(on);
}

namespace Kingpost.Engine;

/// <summary>Lets periodic work through at most once per period of the frame clock.</summary>
public sealed class Throttle(float period)
{
    private double time;

    /// <summary>Whether the work is due. A yes starts the next period.</summary>
    public bool Due(double now)
    {
        if (now <= time)
        {
            return false;
        }

        time = now + period;
        return true;
    }
}

using System.Runtime.ExceptionServices;

namespace Kingpost.App.Analysis;

/// <summary>
/// Work that a pool thread does beside the thread that starts it. That thread takes the work over if no pool thread has
/// begun it by the time it asks for the result, so a busy pool never holds it up. Once made, a run allocates nothing.
/// </summary>
/// <remarks>
/// One run at a time: after each <see cref="Start"/>, <see cref="Result"/> must be asked for before the next start and
/// before anything that the work reads changes. A pool thread that comes to an item queued for a run that is over finds
/// the work taken and leaves it, or takes the run begun since, which is as good. The thread that asks waits by spinning and
/// yielding its core: a wait lasts no longer than the work, and an event that blocks makes its lock the first time it
/// does, which would be an allocation at some run or other.
/// </remarks>
internal sealed class Beside(Func<double> work) : IThreadPoolWorkItem
{
    // 0 while the work of the present run waits for a thread, 1 once one has taken it.
    private int taken = 1;
    private volatile bool done = true;
    private double result;
    private ExceptionDispatchInfo? failure;

    public void Start()
    {
        done = false;
        Volatile.Write(ref taken, 0);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The work's result, once it is done, here if no pool thread has begun it; what it threw is thrown again.</summary>
    public double Result()
    {
        Run();
        for (var spinner = default(SpinWait); !done;)
        {
            spinner.SpinOnce(sleep1Threshold: -1);
        }

        var failed = failure;
        failure = null;
        failed?.Throw();
        return result;
    }

    void IThreadPoolWorkItem.Execute() => Run();

    private void Run()
    {
        if (Interlocked.Exchange(ref taken, 1) != 0)
        {
            return;
        }

        try
        {
            result = work();
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            done = true;
        }
    }
}

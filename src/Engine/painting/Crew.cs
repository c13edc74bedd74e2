using System.Runtime.ExceptionServices;

namespace Kingpost.Engine;

/// <summary>
/// Painters that work side by side on the cores of the machine, each on a thread of its own with its own paints, fonts
/// and canvas, through the items of one job: the first painter is the caller's own, on the caller's thread. A job may
/// share with its items only what they read. The threads are made when a job first needs them, sleep between jobs, and
/// a job makes no list or closure. The caller may start a job and do other work while the helpers begin on it. A job may
/// come in two stages, the items of the first all done before any of the second begins, so that the caller can wait for
/// the first alone.
/// </summary>
internal sealed class Crew : IDisposable
{
    // Beyond this many threads the tiles of a window are too few to share out.
    private const int MostPainters = 16;

    private readonly Painter[] painters;
    private readonly Thread?[] threads;
    private readonly SemaphoreSlim wake = new(0);
    private readonly ManualResetEventSlim finished = new();
    private Action<Painter, int> work = static (_, _) => { };
    private int count, next, busy, firstStage, firstDone, toWake;
    private Exception? fault;
    private bool ended, open;

    /// <param name="first">The caller's painter, which works on the caller's thread.</param>
    /// <param name="size">How many painters work at most, the caller's among them.</param>
    public Crew(Painter first, int size)
    {
        painters = new Painter[Math.Clamp(size, 1, MostPainters)];
        painters[0] = first;
        for (var index = 1; index < painters.Length; index++)
        {
            painters[index] = new Painter(new Fonts(first.Fonts));
        }

        threads = new Thread?[painters.Length];
    }

    /// <summary>Every painter, the caller's first.</summary>
    public ReadOnlySpan<Painter> Painters => painters;

    /// <summary>
    /// Has the painters do the items from 0 to <paramref name="items"/> − 1, each item once and in no fixed order, and
    /// returns when all are done. A fault in an item is thrown here once the others are done.
    /// </summary>
    /// <param name="share">The fewest items that are worth waking a painter for.</param>
    public void Run(int items, Action<Painter, int> job, int share = 1)
    {
        // The caller is one of the painters.
        Open(items, job, Math.Min(items / share, painters.Length) - 1);
        Join();
    }

    /// <summary>
    /// Has the helpers start on the items from 0 to <paramref name="items"/> − 1 and returns at once, so that the caller
    /// can do other work meanwhile, which the job's items may not touch; <see cref="Join"/> ends the job.
    /// </summary>
    /// <param name="firstStage">
    /// How many of the first items are all done before any other begins; <see cref="FinishFirstStage"/> waits for them.
    /// </param>
    public void Start(int items, Action<Painter, int> job, int firstStage = 0) =>
        Open(items, job, Math.Min(items, painters.Length - 1), firstStage);

    /// <summary>
    /// Has the caller do the items of the started job's first stage that no helper has taken, and returns when all of
    /// them are done. A fault in an item of the job is thrown here.
    /// </summary>
    public void FinishFirstStage()
    {
        while (Volatile.Read(ref next) is var item && item < firstStage)
        {
            if (Interlocked.CompareExchange(ref next, item + 1, item) == item)
            {
                Do(painters[0], item);
            }
        }

        AwaitFirstStage();
        if (Volatile.Read(ref fault) is { } caught)
        {
            ExceptionDispatchInfo.Throw(caught);
        }
    }

    /// <summary>
    /// Has the caller do the items of the job that no helper has taken, and returns when all are done. A fault in an item
    /// is thrown here once the others are done.
    /// </summary>
    public void Join()
    {
        if (!open)
        {
            throw new InvalidOperationException("No job has been started.");
        }

        try
        {
            // The caller takes items like the helpers, until none is left.
            Work(painters[0]);
        }
        finally
        {
            // No helper is at work when the job ends, whatever happened. A helper that has not woken yet is not waited for:
            // its call is taken back, whether it was to be woken by another or is waiting to wake, for on a busy machine
            // it may wake late, and the caller has done its items by then.
            Interlocked.Exchange(ref next, count);
            for (var untold = Interlocked.Exchange(ref toWake, 0); untold > 0; untold--)
            {
                Leave();
            }

            while (wake.Wait(0))
            {
                Leave();
            }

            finished.Wait();
            open = false;
        }

        if (fault is { } caught)
        {
            ExceptionDispatchInfo.Throw(caught);
        }
    }

    private void Open(int items, Action<Painter, int> job, int helpers, int stage = 0)
    {
        if (open)
        {
            throw new InvalidOperationException("A job is still open.");
        }

        (work, count, next, fault, open) = (job, items, 0, null, true);
        (firstStage, firstDone) = (Math.Min(stage, items), 0);
        busy = Math.Max(0, helpers);
        if (busy == 0)
        {
            finished.Set();
            return;
        }

        finished.Reset();
        for (var index = 1; index <= busy; index++)
        {
            threads[index] ??= Spawn(index);
        }

        // The caller wakes one helper, and each helper that wakes wakes up to two more, so that the caller is soon back at
        // its own work: waking a thread costs microseconds.
        toWake = busy - 1;
        wake.Release();
    }

    public void Dispose()
    {
        ended = true;
        wake.Release(painters.Length);
        foreach (var thread in threads)
        {
            thread?.Join();
        }

        for (var index = 1; index < painters.Length; index++)
        {
            painters[index].Fonts.Dispose();
            painters[index].Dispose();
        }

        wake.Dispose();
        finished.Dispose();
    }

    private Thread Spawn(int index)
    {
        var painter = painters[index];
        var thread = new Thread(() => Serve(painter)) { IsBackground = true, Name = $"Painter {index}" };
        thread.Start();
        return thread;
    }

    private void Serve(Painter painter)
    {
        while (true)
        {
            wake.Wait();
            if (ended)
            {
                return;
            }

            WakeMore();
            WakeMore();
            Work(painter);
            Leave();
        }
    }

    /// <summary>Wakes another of the helpers called for the job, if any is left to be woken.</summary>
    private void WakeMore()
    {
        while (Volatile.Read(ref toWake) is var left && left > 0)
        {
            if (Interlocked.CompareExchange(ref toWake, left - 1, left) == left)
            {
                wake.Release();
                return;
            }
        }
    }

    /// <summary>One of the helpers called for a job is done with it, or was never woken.</summary>
    private void Leave()
    {
        if (Interlocked.Decrement(ref busy) == 0)
        {
            finished.Set();
        }
    }

    private void Work(Painter painter)
    {
        while (Take(painter))
        {
        }
    }

    /// <summary>Does the next item that no painter has taken, and tells whether there was one.</summary>
    private bool Take(Painter painter)
    {
        var item = Interlocked.Increment(ref next) - 1;
        if (item >= count)
        {
            return false;
        }

        if (item >= firstStage)
        {
            AwaitFirstStage();
        }

        return Do(painter, item);
    }

    /// <summary>Does an item, and tells whether it and all before it went well.</summary>
    private bool Do(Painter painter, int item)
    {
        try
        {
            if (Volatile.Read(ref fault) == null)
            {
                work(painter, item);
            }
        }
        catch (Exception caught)
        {
            Interlocked.CompareExchange(ref fault, caught, null);

            // The others take no new item.
            Interlocked.Exchange(ref next, count);
        }
        finally
        {
            if (item < firstStage)
            {
                Interlocked.Increment(ref firstDone);
            }
        }

        return Volatile.Read(ref fault) == null;
    }

    /// <summary>Waits until every item of the first stage is done, or one of the job's items has failed.</summary>
    private void AwaitFirstStage()
    {
        var spinner = default(SpinWait);
        while (Volatile.Read(ref firstDone) < firstStage && Volatile.Read(ref fault) == null)
        {
            spinner.SpinOnce();
        }
    }
}

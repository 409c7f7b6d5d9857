namespace Makeover.Platform.Engine;

/// <summary>
/// Work that runs off the main thread (rendering a photo, encoding and writing it, decoding album
/// pictures) and hands its result back to the game on the main thread, at the start of a frame.
/// With <see cref="WaitEachFrame"/> (the default, and what headless runs use) every job started in a
/// frame has finished and handed over by the start of the next one, so a replay sees each result at
/// the same frame; the window turns it off and takes results as they come, never waiting for one.
/// </summary>
public sealed class BackgroundJobs
{
    private readonly Log _log;
    private readonly Lock _lock = new();
    private readonly List<Task> _running = new();
    private readonly Queue<Action> _finished = new();

    public BackgroundJobs(Log log) => _log = log;

    /// <summary>How long a frame waits for running jobs with <see cref="WaitEachFrame"/> before it goes on regardless.</summary>
    public static readonly TimeSpan StuckJobLimit = TimeSpan.FromSeconds(30);

    public bool WaitEachFrame { get; set; } = true;

    /// <summary>
    /// Runs <paramref name="work"/> on a worker thread; its result goes to <paramref name="done"/> on the main
    /// thread. A job that throws hands over nothing: its error is logged as a warning under <paramref name="what"/>.
    /// </summary>
    public void Run<T>(string what, Func<T> work, Action<T>? done = null)
    {
        Task? task = null;
        task = new Task(() =>
        {
            Action handOver;
            try
            {
                var result = work();
                handOver = () => done?.Invoke(result);
            }
            catch (Exception e)
            {
                handOver = () => _log.Warning($"{what} failed: {e.Message}");
            }
            lock (_lock)
            {
                _running.Remove(task!);
                _finished.Enqueue(handOver);
            }
        });
        // Listed before it starts, so a quick job can never finish before it is counted.
        lock (_lock) _running.Add(task);
        task.Start(TaskScheduler.Default);
    }

    /// <summary>Waits up to <paramref name="limit"/> for every running job; true when none is left running.</summary>
    public bool WaitForAll(TimeSpan limit)
    {
        Task[] running;
        lock (_lock) running = _running.ToArray();
        return running.Length == 0 || Task.WaitAll(running, limit);
    }

    /// <summary>Hands over the results that are ready (all of them first, with <see cref="WaitEachFrame"/>).</summary>
    internal void HandOver()
    {
        if (WaitEachFrame && !WaitForAll(StuckJobLimit))
            _log.Warning($"Background work still runs after {StuckJobLimit.TotalSeconds} s; the game goes on without waiting for it.");
        while (true)
        {
            Action next;
            lock (_lock)
            {
                if (_finished.Count == 0) return;
                next = _finished.Dequeue();
            }
            next();
        }
    }
}

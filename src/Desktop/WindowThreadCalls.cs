using System.Runtime.ExceptionServices;

namespace Desktop;

/// <summary>
/// Calls that need the window's graphics context, asked from another thread (the first scene builds on one while
/// the window opens) and run on the window's thread, which serves them while it waits for that work.
/// </summary>
internal sealed class WindowThreadCalls
{
    private readonly int _windowThread = Environment.CurrentManagedThreadId;
    private readonly object _gate = new();
    private readonly Queue<Action> _queue = new();
    private int _waiting;

    /// <summary>Made on the window's thread: the one that opens the window and serves the calls.</summary>
    public WindowThreadCalls() { }

    /// <summary>
    /// Runs <paramref name="call"/> on the window's thread: at once when asked there, else when that thread serves
    /// (the asking thread waits for the result, or the exception, of the call).
    /// </summary>
    public T Run<T>(Func<T> call)
    {
        if (Environment.CurrentManagedThreadId == _windowThread) return call();
        T result = default!;
        ExceptionDispatchInfo? error = null;
        using var done = new ManualResetEventSlim();
        lock (_gate)
        {
            _queue.Enqueue(() =>
            {
                try { result = call(); }
                catch (Exception e) { error = ExceptionDispatchInfo.Capture(e); }
                finally { done.Set(); }
            });
            _waiting++;
            Monitor.PulseAll(_gate);
        }
        done.Wait();
        lock (_gate) _waiting--;
        error?.Throw();
        return result;
    }

    /// <summary>
    /// On the window's thread: runs the calls asked until <paramref name="work"/> has ended, then returns its
    /// result (or throws its exception).
    /// </summary>
    public T ServeUntilDone<T>(Task<T> work)
    {
        WakeWhenDone(work);
        while (true)
        {
            Action next;
            lock (_gate)
            {
                while (_queue.Count == 0 && !work.IsCompleted) Monitor.Wait(_gate);
                if (_queue.Count == 0) break;
                next = _queue.Dequeue();
            }
            next();
        }
        return work.GetAwaiter().GetResult();
    }

    /// <summary>
    /// For a window that did not open: waits until <paramref name="work"/> has ended (true) or waits on a call that
    /// will never run (false; that thread is left waiting, in the call, so it is not midway through anything else).
    /// </summary>
    public bool WaitUntilDoneOrStuck(Task work)
    {
        WakeWhenDone(work);
        lock (_gate)
        {
            while (_waiting == 0 && !work.IsCompleted) Monitor.Wait(_gate);
            return work.IsCompleted;
        }
    }

    private void WakeWhenDone(Task work) => work.ContinueWith(_ =>
    {
        lock (_gate) Monitor.PulseAll(_gate);
    }, TaskContinuationOptions.ExecuteSynchronously);
}

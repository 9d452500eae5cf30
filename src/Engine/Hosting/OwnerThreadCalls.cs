using System.Runtime.ExceptionServices;

namespace Engine.Hosting;

/// <summary>
/// Calls that must run on one thread, the owner (the window's, which holds its graphics context), asked from another
/// (a window host builds its first scene on one while the window opens): the owner runs them while it waits for
/// that other thread's work.
/// </summary>
public sealed class OwnerThreadCalls
{
    private readonly int _owner = Environment.CurrentManagedThreadId;
    private readonly object _gate = new();
    private readonly Queue<Action> _queue = new();
    private int _waiting;

    /// <summary>Made on the owner thread: the one that serves the calls.</summary>
    public OwnerThreadCalls() { }

    /// <summary>
    /// Runs <paramref name="call"/> on the owner thread: at once when asked there, else when the owner serves (the
    /// asking thread waits for the result, or the exception, of the call).
    /// </summary>
    public T Run<T>(Func<T> call)
    {
        if (Environment.CurrentManagedThreadId == _owner) return call();
        T result = default!;
        ExceptionDispatchInfo? error = null;
        // Not disposed: the owner may still be inside Set when this thread wakes (it holds no kernel handle).
        var done = new ManualResetEventSlim();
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
    /// On the owner thread: runs the calls asked until <paramref name="work"/> has ended, then returns its result
    /// (or throws its exception).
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
    /// When the owner cannot serve (a window that did not open): waits until <paramref name="work"/> has ended (true)
    /// or waits on a call, which will never run (false; that thread is left waiting in the call, so it is not midway
    /// through anything else, such as writing a store).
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

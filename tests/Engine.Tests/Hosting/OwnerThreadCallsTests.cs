/*
 * Checks OwnerThreadCalls, which lets a worker thread have code run on the thread that owns the
 * object. The worker blocks in Run while the owner executes the queued calls inside
 * ServeUntilDone, which then returns the worker's result or throws its exception.
 * WaitUntilDoneOrStuck is the variant that serves nothing: it returns true when the work ends and
 * false when the work is waiting on a call.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class OwnerThreadCallsTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>Runs <paramref name="work"/> on a thread of its own, as the window host does.</summary>
    private static Task<T> OnOtherThread<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        // A background thread does not keep the process alive, which matters because one test
        // leaves its worker blocked in Run.
        new Thread(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        }) { IsBackground = true }.Start();
        return done.Task;
    }

    [Fact]
    public void CallsAskedFromTheWorker_RunOnTheOwnerWhileItServes_AndHandBackTheirResults()
    {
        var calls = new OwnerThreadCalls();
        var owner = Environment.CurrentManagedThreadId;
        var work = OnOtherThread(() =>
        {
            var first = calls.Run(() => Environment.CurrentManagedThreadId);
            // Adding 1 makes the two results differ, so swapped or repeated answers would show.
            var second = calls.Run(() => Environment.CurrentManagedThreadId + 1);
            return (first, second, worker: Environment.CurrentManagedThreadId);
        });

        var (first, second, worker) = calls.ServeUntilDone(work);

        Assert.Equal(owner, first);
        Assert.Equal(owner + 1, second);
        Assert.NotEqual(owner, worker);
    }

    [Fact]
    public void AFailingCall_ThrowsOnTheThreadThatAskedIt_AndAFailedWorkThrowsOnTheOwner()
    {
        var calls = new OwnerThreadCalls();
        var work = OnOtherThread<string>(() =>
        {
            // The exception is caught on the worker, and its message travels on inside the
            // FormatException to prove it got there.
            var caught = Assert.Throws<InvalidOperationException>(() => calls.Run<int>(() => throw new InvalidOperationException("no device")));
            throw new FormatException("after " + caught.Message);
        });

        var e = Assert.Throws<FormatException>(() => calls.ServeUntilDone(work));
        Assert.Equal("after no device", e.Message);
    }

    [Fact]
    public void ACallAskedOnTheOwner_RunsAtOnce()
    {
        var calls = new OwnerThreadCalls();
        // Nobody is serving here, so a call that was queued would never return.
        Assert.Equal(Environment.CurrentManagedThreadId, calls.Run(() => Environment.CurrentManagedThreadId));
    }

    [Fact]
    public async Task WithoutServing_TheWaitEndsWhenTheWorkEnds_OrWhenItWaitsOnACall()
    {
        var calls = new OwnerThreadCalls();
        var plain = OnOtherThread(() => 1);
        Assert.True(calls.WaitUntilDoneOrStuck(plain));

        var afterCall = false;
        var asking = OnOtherThread(() =>
        {
            calls.Run(() => 0);
            afterCall = true;
            return 2;
        });
        // The blocking wait runs on a pool thread so that Bound can end the test with a timeout if
        // it hangs.
        var ended = await Task.Run(() => calls.WaitUntilDoneOrStuck(asking)).WaitAsync(Bound);
        Assert.False(ended);
        Assert.False(asking.IsCompleted);
        Assert.False(afterCall);
    }
}

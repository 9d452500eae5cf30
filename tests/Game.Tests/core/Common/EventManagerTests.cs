/*
 * Checks the static events of EventManager: the order in which a raise calls its handlers, what
 * happens when handlers join or leave during a raise, and which arguments arrive. The tests with
 * several handlers subscribe Listener objects that write to one shared list, then compare the
 * whole list, so order, arguments and number of calls are checked together. The events are static
 * and would carry handlers from one test to the next, so each test opens a HeadlessHost before it
 * subscribes or raises. The last test pins that rule: a new host starts with empty lists.
 */
using Engine.Hosting;

namespace Game.Tests.Core.Common;

public class EventManagerTests
{
    private sealed class Listener
    {
        private readonly List<string> _log;
        private readonly string _name;
        /// <summary>
        /// Invoked after the log entry is written, so a handler that unsubscribes itself still
        /// leaves a trace of that call. Null means the handler only logs.
        /// </summary>
        public Action? During;

        public Listener(string name, List<string> log) { _name = name; _log = log; }

        public void OnDriftEnded(bool success, int score)
        {
            _log.Add($"{_name}:{success}:{score}");
            During?.Invoke();
        }

        public void OnRaceStarted() => _log.Add(_name);
    }

    [Fact]
    public void Raise_RunsHandlersInSubscriptionOrder_WithTheRaisesArguments()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new Listener("a", log);
        var b = new Listener("b", log);
        var c = new Listener("c", log);
        // Subscribed as b, a, c, so the expected order can't come from the names or from the order
        // of creation.
        EventManager.OnDriftEnded += b.OnDriftEnded;
        EventManager.OnDriftEnded += a.OnDriftEnded;
        EventManager.OnDriftEnded += c.OnDriftEnded;

        EventManager.DriftEnded(true, 250);

        Assert.Equal(new[] { "b:True:250", "a:True:250", "c:True:250" }, log);
    }

    [Fact]
    public void RaiseWithoutSubscribers_DoesNothing()
    {
        using var host = new HeadlessHost();
        // There is no assert: the test passes when none of these raises throws, the ones given
        // null included.
        EventManager.RaceStarted();
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        EventManager.ItemPurchased(null);
        EventManager.CarLoaded(null!);
    }

    [Fact]
    public void HandlerLeavingDuringARaise_LetsTheOthersRun_AndMissesTheNextRaise()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new Listener("a", log);
        var b = new Listener("b", log);
        var c = new Listener("c", log);
        a.During = () => EventManager.OnDriftEnded -= a.OnDriftEnded;
        // b also takes c off the list in the middle of the raise: the raise under way still reaches c.
        b.During = () => EventManager.OnDriftEnded -= c.OnDriftEnded;
        EventManager.OnDriftEnded += a.OnDriftEnded;
        EventManager.OnDriftEnded += b.OnDriftEnded;
        EventManager.OnDriftEnded += c.OnDriftEnded;

        EventManager.DriftEnded(false, 1);
        EventManager.DriftEnded(false, 2);

        // The first raise reaches all three, although a and c are taken off while it runs. Only b
        // is left for the second, and its repeated removal of c changes nothing.
        Assert.Equal(new[] { "a:False:1", "b:False:1", "c:False:1", "b:False:2" }, log);
    }

    [Fact]
    public void HandlerJoiningDuringARaise_IsCalledFromTheNextRaiseOn()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new Listener("a", log);
        var late = new Listener("late", log);
        a.During = () => EventManager.OnDriftEnded += late.OnDriftEnded;
        EventManager.OnDriftEnded += a.OnDriftEnded;

        EventManager.DriftEnded(true, 1);
        // Keeps a from subscribing late a second time during the next raise.
        a.During = null;
        EventManager.DriftEnded(true, 2);

        Assert.Equal(new[] { "a:True:1", "a:True:2", "late:True:2" }, log);
    }

    [Fact]
    public void SameHandlerTwice_RunsTwice_AndOneUnsubscribeRemovesTheLastOne()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new Listener("a", log);
        var b = new Listener("b", log);
        EventManager.OnRaceStarted += a.OnRaceStarted;
        EventManager.OnRaceStarted += b.OnRaceStarted;
        EventManager.OnRaceStarted += a.OnRaceStarted;

        EventManager.RaceStarted();
        // The list a, b, a becomes a, b. Had the first a been removed, the next raise would log b,
        // a.
        EventManager.OnRaceStarted -= a.OnRaceStarted;
        EventManager.RaceStarted();
        EventManager.OnRaceStarted -= new Listener("stranger", log).OnRaceStarted; // not subscribed: no change
        EventManager.RaceStarted();

        Assert.Equal(new[] { "a", "b", "a", "a", "b", "a", "b" }, log);
    }

    [Fact]
    public void MoneyChange_CarriesTheNewBalance()
    {
        using var host = new HeadlessHost();
        (int total, CurrencyInGame1 currency)? heard = null;
        EventManager.OnMoneyChange += (total, currency) => heard = (total, currency);
        EventManager.MoneyChange(0, CurrencyInGame1.Gold);
        Assert.Equal((0, CurrencyInGame1.Gold), heard);
    }

    [Fact]
    public void HostReset_EmptiesEveryList()
    {
        var calls = 0;
        // The first host is disposed at the end of this statement, with the handler still
        // subscribed. If the list survived, the raise below would make calls 1.
        using (new HeadlessHost()) EventManager.OnRaceLoaded += () => calls++;
        using var host = new HeadlessHost();
        EventManager.RaceLoaded();
        Assert.Equal(0, calls);
    }
}

namespace Game.Tests.Template.Ads;

/// <summary>An ad network unit that answers from the test: with or without inventory, and how a showing ends.</summary>
public sealed class FakeAdUnit(string name, bool hasInventory = true) : IAdSource
{
    public bool HasInventory { get; set; } = hasInventory;
    public bool IsReady { get; private set; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public string Name => name;

    /// <summary>How the next showing ends: earned then closed unless changed.</summary>
    public bool Earn { get; set; } = true;

    public void Load(Action<bool, string> loaded)
    {
        Loads++;
        IsReady = HasInventory;
        loaded(HasInventory, HasInventory ? "" : "no fill");
    }

    public void Show(Action earned, Action closed, Action<string> failed)
    {
        Shows++;
        if (!IsReady) { failed("not ready"); return; }
        IsReady = false;
        if (Earn) earned();
        closed();
    }
}

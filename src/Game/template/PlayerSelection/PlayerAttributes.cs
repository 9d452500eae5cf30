using Engine.Core;

namespace Game.Template.PlayerSelection;

/// <summary>One car of the car selection.</summary>
public sealed class PlayerAttributes
{
    /// <summary>The number in the car's unlock key "UnlockedPlayer" + playerID.</summary>
    public int playerID;
    public GameObject? PlayerObject;

    /// <summary>0 to 100, shown as the speed, handling and acceleration bars.</summary>
    public int Speed;
    public int Health;
    public int Acceleration;

    public bool Locked;
    public bool UnlockThroughGems;
    public bool UnlockThroughWatchVideo;
    public bool UnlockThroughCoins;

    /// <summary>The price, in coins or in gems.</summary>
    public int CoinsPrice;
    public string playerStats = "";
    public bool Customization = true;
}

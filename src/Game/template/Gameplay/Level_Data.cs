using Engine.Core;

namespace Game.Template.Gameplay;

/// <summary>One level of the gameplay scene: its place, spawn point, objective, optional time and reward.</summary>
public sealed class Level_Data
{
    public GameObject? LevelObject;
    public Transform? SpawnPoint;
    public string Objectives = "";

    /// <summary>Level Time will not be considered if this field is unchecked.</summary>
    public bool isTimeBased;

    /// <summary>0 to 60.</summary>
    public int Minutes;

    /// <summary>10 to 60.</summary>
    public int Seconds = 10;

    public bool isRewardBase;
    public int coinReward;
    public int gemReward;
}

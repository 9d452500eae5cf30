namespace Game.Core.Save;

/// <summary>The saved record of a car or a pilot: its id record.</summary>
public interface IItemRecord
{
    IDAndStatusJson? IDAndStatusJson { get; set; }
}

/// <summary>The saved record of a car or a pilot with its modification slots.</summary>
public interface IItemRecord<TSlot> : IItemRecord where TSlot : struct, Enum
{
    Dictionary<TSlot, ModJson> mods { get; }
}

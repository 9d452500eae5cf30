namespace Game.Garage.Modifications;

/// <summary>Selecting, buying, unlocking and showing a look.</summary>
public interface I_Modification
{
    void SaveAsSelected();

    void SaveAsPurchased();

    void SaveAsUnlocked();

    void ApplyMod();
}

namespace Game.Garage.ModParts;

/// <summary>A model that knows where its modifiable parts are and puts its saved looks on them.</summary>
public interface I_ModPartsOnGamobject
{
    void FindAllModItemsOnBody();

    void SetSavedModsOnGo();
}

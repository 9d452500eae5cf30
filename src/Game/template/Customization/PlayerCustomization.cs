using Engine.Core;
using Engine.Maths;
using Engine.Storage;

namespace Game.Template.Customization;

/// <summary>On each car model of the garage: switches its tyre, spoiler and decal models and applies the saved ones.</summary>
public sealed class PlayerCustomization : Behaviour
{
    private static PlayerCustomization? _instance;

    static PlayerCustomization() => Statics.Register(() => _instance = null);

    /// <summary>The car model enabled last.</summary>
    public static PlayerCustomization? instance => _instance is { IsDestroyed: false } p ? p : null;

    public int playerID;
    public Color defaultColor;
    public List<TyresModel> tyres = new();
    public List<GameObject> spoilers = new();
    public List<GameObject> decals = new();
    public int activeTyresID;
    public int activeSpoilerID;
    public int activeDecalsID;

    /// <summary>The body paint and the colours the garage offers (0 the car's own): the saved paint is applied when the car is enabled.</summary>
    public List<Engine.Rendering.Material> paintMaterials = new();
    public List<Color> colours = new();

    protected override void OnEnable()
    {
        _instance = this;
        checkPaint();
        checkTyres();
        checkSpoilers();
        checkDecals();
    }

    public void updateTyres() => ShowTyre(activeTyresID);
    public void updateSpoilers() => ShowOne(spoilers, activeSpoilerID);
    public void updateDecals() => ShowOne(decals, activeDecalsID);

    public void buyTyres() => Buy(activeTyresID, updateTyres, CustomizationKeys.Tyres(playerID), CustomizationKeys.TyrePurchased(playerID, activeTyresID));
    public void buySpoilers() => Buy(activeSpoilerID, updateSpoilers, CustomizationKeys.Spoilers(playerID), CustomizationKeys.SpoilerPurchased(playerID, activeSpoilerID));
    public void buyDecals() => Buy(activeDecalsID, updateDecals, CustomizationKeys.Decals(playerID), CustomizationKeys.DecalsPurchased(playerID, activeDecalsID));

    private static void Buy(int option, Action show, string appliedKey, string boughtKey)
    {
        show();
        Preferences.Plain.SetInt(appliedKey, option);
        CustomizationKeys.Set(boughtKey, CustomizationKeys.Bought);
    }

    /// <summary>The saved paint, so a painted car stays painted after a restart.</summary>
    public void checkPaint()
    {
        var c = Preferences.Plain.GetInt(CustomizationKeys.Color(playerID), 0);
        if (c < 0 || c >= colours.Count) return;
        foreach (var m in paintMaterials) m.Color = colours[c];
    }

    /// <summary>The saved tyre (option 0 when never chosen).</summary>
    public void checkTyres() => ShowTyre(Preferences.Plain.GetInt(CustomizationKeys.Tyres(playerID), 0));

    /// <summary>The saved spoiler; none shown when never chosen.</summary>
    public void checkSpoilers() => ShowSaved(spoilers, CustomizationKeys.Spoilers(playerID));

    public void checkDecals() => ShowSaved(decals, CustomizationKeys.Decals(playerID));

    private void ShowTyre(int option)
    {
        foreach (var position in tyres)
            for (var k = 0; k < position.Models.Count; k++) position.Models[k].SetActive(k == option);
    }

    private static void ShowSaved(List<GameObject> parts, string key)
    {
        foreach (var p in parts) p.SetActive(false);
        if (Preferences.Plain.HasKey(key)) ShowOne(parts, Preferences.Plain.GetInt(key));
    }

    private static void ShowOne(List<GameObject> parts, int option)
    {
        for (var k = 0; k < parts.Count; k++) parts[k].SetActive(k == option);
    }
}

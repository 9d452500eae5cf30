/*
 * Shows one catalogue entry in the option strip and handles its tap. ListManager calls
 * UpdateContent when it builds or recycles an item; that writes the entry number into the button's
 * name, fills the picture and sets the lock mark. A tap runs SelectLevel, which reads the number
 * back through Entry, previews the option and reports to ListManager whether it is unlocked. The
 * button's name is the item's own record of its entry, so renaming the button breaks the tap.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Template.OptionList;

/// <summary>One option button of the strip: its picture or swatch, its lock mark, and what a tap does.</summary>
public sealed class ListItem : Behaviour
{
    /// <summary>
    /// Each item's Awake overwrites this, so it holds the item that woke last.
    /// </summary>
    private static ListItem? _instance;

    static ListItem() => Statics.Register(() => _instance = null);

    public static ListItem? Instance => _instance;

    public Button? btn;
    public GameObject? lockImage;
    public Image? SelectedLevelEffect;
    public Sprite? normalSprite;
    public Sprite? selectedSprite;
    public GameObject? Glow;
    public GameObject? MetalColor;
    /// <summary>
    /// Enables the MetalColor and Glow layers; when false, UpdateContent leaves both untouched.
    /// </summary>
    public bool changeImges;

    /// <summary>The entry this item shows (its button's name).</summary>
    public int Entry => btn is not null && int.TryParse(btn.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var e) ? e : -1;

    protected override void Awake()
    {
        _instance = this;
        btn?.OnClick.AddListener(SelectLevel);
    }

    public void ActivateBtn()
    {
        if (btn is not null) btn.Interactable = true;
    }

    public void UpdateContent(int entry, int category)
    {
        var list = ListManager.Instance;
        var num = list?.Num ?? 0;
        // An entry past the catalogue's end hides the item. The scroll code can ask for one when
        // the position overshoots 1.
        GameObject.SetActive(entry < num);
        if (changeImges)
        {
            // A recycled item may still show the layers of its previous entry, so both are cleared
            // before the new one is drawn.
            MetalColor?.SetActive(false);
            Glow?.SetActive(false);
        }
        if (category is < 0 or > 6 || btn is null) return;
        btn.GameObject.Name = entry.ToString(CultureInfo.InvariantCulture);
        if (entry >= num) return;
        var image = btn.TargetGraphic as Image ?? btn.GetComponent<Image>();
        ICatalogueEntry? e = null;
        switch (category)
        {
            // Direct indexing relies on the entry < num test above, so ListManager's Num must
            // belong to this same category.
            case 0 when ChangableWheels.Instance is { } w:
                if (image is not null) image.Sprite = w.wheels[entry].WheelIcon;
                e = w.wheels[entry];
                break;
            case 1 or 3 or 4 or 5:
                var colour = Colour(category, entry);
                if (colour is null) return;
                if (category is 1 or 3 && changeImges) MetalColor?.SetActive(true);
                if (image is not null)
                {
                    image.Sprite = colour.ColorImage;
                    image.Color = colour.color;
                }
                e = colour;
                break;
            case 2 when ChangeSpolier.Instance is { } s:
                if (image is not null) image.Sprite = s.Spoiler[entry].SpolierIcon;
                e = s.Spoiler[entry];
                break;
            case 6 when ChangeNeo.Instance is { } n:
                var neon = n.NeoC[entry];
                if (changeImges) Glow?.SetActive(true);
                if (image is not null)
                {
                    image.Sprite = neon.ColorImage;
                    // Entry 0 shows its Dummy colour, and the glow below is not recoloured for it.
                    image.Color = entry == 0 ? neon.Dummy : neon.colorN;
                }
                if (entry != 0 && changeImges && Glow?.GetComponent<Image>() is { } glow) glow.Color = neon.ColorE;
                e = neon;
                break;
        }
        // Without a catalogue instance e stays null, and the lock mark is hidden.
        lockImage?.SetActive(e is not null && !e.IsUnlocked);
    }

    /// <summary>
    /// A missing catalogue and an index out of range both give null, so the caller needs one test
    /// for the two.
    /// </summary>
    private static ColourEntry? Colour(int category, int entry) => category switch
    {
        1 => ColorChange.Instance?.Colors.ElementAtOrDefault(entry),
        3 => ChangeRimColor.Instance?.RimsColor.ElementAtOrDefault(entry),
        4 => TrailLightColor.Instance?.TrailLightCl.ElementAtOrDefault(entry),
        5 => ChangeSmoke.Instance?.Colors.ElementAtOrDefault(entry),
        _ => null,
    };

    /// <summary>The tap: the option is previewed on the selected car; an unlocked one is kept in the car's file, a locked one offered.</summary>
    public void SelectLevel()
    {
        var list = ListManager.Instance;
        var garage = CarCustomization.instance;
        var e = Entry;
        if (list is null || garage is null || e < 0) return;
        var car = garage.Selected;
        switch (list.Selection)
        {
            case 0 when ChangableWheels.Instance?.wheels.ElementAtOrDefault(e)?.wheel is { } model: car?.ChangeWheels(model, false); break;
            case 1 when ColorChange.Instance?.Colors.ElementAtOrDefault(e) is { } c:
                car?.ChangeColor(c.color);
                garage.ChangeColorWall(c.color);
                break;
            case 2: car?.ChangeSpoiler(e); break;
            case 3 when ChangeRimColor.Instance?.RimsColor.ElementAtOrDefault(e) is { } r: car?.RimColor(r.color); break;
            case 5: break;
            case 6 when ChangeNeo.Instance?.NeoC.ElementAtOrDefault(e) is { } n: car?.ChangeNeoLight(n.colorN, n.ColorE); break;
            // Reached when a guard above failed for lack of a catalogue, entry or model: nothing
            // is previewed, but the steps below still run. Categories 4 and 7 go to default and
            // stop.
            case 0 or 1 or 3 or 6: break;
            default: return;
        }
        var unlocked = list.Entry(e)?.IsUnlocked ?? false;
        // A locked option is not saved here; ListManager's Unlock saves it on the car once it is
        // obtained.
        if (unlocked) car?.SaveCustomization(e, false);
        list.UnlockWithVideo(e, unlocked);
    }
}

/*
 * Runs the garage's customisation panel: it previews options on the shown car, sells them and
 * moves the camera to the kind being edited. Choosing an option shows it, then either saves it,
 * when free or already bought, or brings up the buy button. Buying charges through Pay and stores
 * both the applied and the bought key. Parts and keys follow PlayerCustomization.instance, while
 * Paint finds its materials through Selection.current, so both must refer to the same car.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Template.Customization;

/// <summary>
/// The garage's paint, tyre, spoiler and decal panel for the shown car. Option 0 of each kind is free; any other
/// costs 100 coins once per car and option. A choice previews at once; one not bought is taken back on leaving.
/// </summary>
public sealed class ZK_Customization : Behaviour
{
    public const int Price = 100;
    public const string PriceText = "Price:100";
    public const string PurchasedText = "Purchased";

    public Image? defaultColor;
    public List<Color> allColors = new();
    public List<GameObject> UI_ColorsObj = new();
    public List<GameObject> UI_TyresObj = new();
    public List<GameObject> UI_SpoilersObj = new();
    public List<GameObject> UI_DecalsObj = new();
    public List<playerStats> Players = new();
    public GameObject? insufficentCash;
    public GameObject? successfullyPurchased;
    public GameObject? buyColorsBtn;
    public GameObject? buyTyresBtn;
    public GameObject? buySpoilerBtn;
    public GameObject? buyDecalsBtn;
    public GameObject? colorBar;
    public GameObject? tyreBar;
    public Transform? cameraColorPosition;
    public Transform? cameraTyrePosition;
    public Transform? cameraSpoilerPosition;
    public Transform? cameraDecalsPosition;
    public bool colorPosition;
    public bool tyrePosition;
    public bool spoilerPosition;
    public bool decalsPosition;
    public int activeColorID;

    private static ZK_PlayerSelection? Selection => ZK_PlayerSelection.instance;
    private static PlayerCustomization? Car => PlayerCustomization.instance;
    /// <summary>
    /// With no live car model, paint keys and price labels refer to car 0; the part methods return
    /// early instead.
    /// </summary>
    private static int PlayerId => Car?.playerID ?? 0;

    protected override void OnEnable()
    {
        colors();
        if (Car is { } car)
        {
            if (defaultColor is not null) defaultColor.Color = car.defaultColor;
            // Slot 0 stands for the car's own paint, so it is refilled from the shown car each
            // time the panel is enabled; Paint(0) then restores that colour.
            if (allColors.Count > 0) allColors[0] = car.defaultColor;
        }
        buyColorsBtn?.SetActive(false);
        buyTyresBtn?.SetActive(false);
        isColorPurchased();
        isTyrePurchased();
        isSpoilerPurchased();
        isDecalPurchased();
        colorBar?.SetActive(true);
        tyreBar?.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Undoes the false that Update writes on each frame in which there is a main camera.
        if (Selection is { } s) s.defaultPosition = true;
    }

    protected override void Update()
    {
        var camera = Selection?.mainCamera;
        if (camera is null) return;
        if (Selection is { } s) s.defaultPosition = false;
        // At time scale 1 each frame covers half the remaining distance, so 8 units become 4, then
        // 2. At scale 0 the camera stands still, and a scale of 3 gives 1.5, clamped to 1 so that
        // it lands on the target.
        var t = GameMath.Clamp01(0.5f * Time.TimeScale);
        if (colorPosition) MoveTo(camera, cameraColorPosition, t);
        if (tyrePosition) MoveTo(camera, cameraTyrePosition, t);
        if (spoilerPosition) MoveTo(camera, cameraSpoilerPosition, t);
        if (decalsPosition) MoveTo(camera, cameraDecalsPosition, t);
    }

    private static void MoveTo(GameObject camera, Transform? to, float t)
    {
        if (to is null) return;
        camera.Transform.Position = Vec.Lerp(camera.Transform.Position, to.Position, t);
        camera.Transform.Rotation = Rotation.Slerp(camera.Transform.Rotation, to.Rotation, t);
    }

    public void colors() => Open(c: true);
    public void tyres() => Open(t: true);
    public void Spoilers() => Open(s: true);
    public void Decals() => Open(d: true);

    public void engines()
    {
        colorPosition = tyrePosition = false;
        spoilerPosition = true;
        buyTyresBtn?.SetActive(false);
        buyColorsBtn?.SetActive(false);
    }

    private void Open(bool c = false, bool t = false, bool s = false, bool d = false)
    {
        (colorPosition, tyrePosition, spoilerPosition, decalsPosition) = (c, t, s, d);
        // The callers each pass one true flag, so Update has a single camera target, and the buy
        // buttons stay hidden until an option of the opened kind is chosen.
        buyColorsBtn?.SetActive(false);
        buyTyresBtn?.SetActive(false);
        buySpoilerBtn?.SetActive(false);
        buyDecalsBtn?.SetActive(false);
    }

    // ---- choosing ----

    public void updateColor(int c)
    {
        playBtnSound();
        if (c != 0)
        {
            // A bought colour is saved as applied straight away; an unbought one is only painted
            // on, which leaves the saved key for backBtn to return to.
            if (CustomizationKeys.IsBought(CustomizationKeys.ColorPurchased(PlayerId, c)))
            {
                buyColorsBtn?.SetActive(false);
                CustomizationKeys.Set(CustomizationKeys.Color(PlayerId), c);
            }
            else buyColorsBtn?.SetActive(true);
        }
        else
        {
            buyColorsBtn?.SetActive(false);
            CustomizationKeys.Set(CustomizationKeys.Color(PlayerId), 0);
        }
        Paint(c);
        // Remembered for buyColor, which takes no argument and sells this option.
        activeColorID = c;
    }

    /// <summary>
    /// The option is stored on the car as well as shown, because BuyPart later reads from there
    /// which one to sell.
    /// </summary>
    public void updateTyres(int t) => Choose(t, car => { car.activeTyresID = t; car.updateTyres(); }, buyTyresBtn, CustomizationKeys.Tyres, CustomizationKeys.TyrePurchased);
    public void updateSpoiler(int t) => Choose(t, car => { car.activeSpoilerID = t; car.updateSpoilers(); }, buySpoilerBtn, CustomizationKeys.Spoilers, CustomizationKeys.SpoilerPurchased);
    public void updateDecals(int t) => Choose(t, car => { car.activeDecalsID = t; car.updateDecals(); }, buyDecalsBtn, CustomizationKeys.Decals, CustomizationKeys.DecalsPurchased);

    /// <summary>
    /// Shared path for tyres, spoilers and decals: preview first, then save or offer to buy. The
    /// last two delegates build the keys for the shown car. For example, choosing unbought tyre 3
    /// on car 1 shows the tyre and the buy button but leaves PlayerTyres1 untouched.
    /// </summary>
    private void Choose(int t, Action<PlayerCustomization> preview, GameObject? buy, Func<int, string> applied, Func<int, int, string> bought)
    {
        playBtnSound();
        if (Car is not { } car) return;
        preview(car);
        if (t == 0)
        {
            buy?.SetActive(false);
            CustomizationKeys.Set(applied(car.playerID), 0);
        }
        else if (CustomizationKeys.IsBought(bought(car.playerID, t)))
        {
            buy?.SetActive(false);
            CustomizationKeys.Set(applied(car.playerID), t);
        }
        else buy?.SetActive(true);
    }

    /// <summary>Every paint material of the shown car takes colour <paramref name="c"/>.</summary>
    private void Paint(int c)
    {
        var index = Selection?.current ?? 0;
        // A saved colour number outside allColors, or a selection without an entry in Players,
        // leaves the paint unchanged.
        if (index < 0 || index >= Players.Count || c < 0 || c >= allColors.Count) return;
        foreach (var m in Players[index].playerMat) m.Color = allColors[c];
    }

    // ---- buying ----

    private bool Pay()
    {
        var save = ZK_SaveData.Instance;
        // Exactly 100 coins is enough and leaves 0; with 99 the notice appears and nothing is
        // deducted.
        if (save.Coins < Price)
        {
            insufficentCash?.SetActive(true);
            return false;
        }
        save.Coins -= Price;
        return true;
    }

    public void buyColor()
    {
        // Returns before Pay, so a repeated tap on an owned colour is not charged again.
        if (activeColorID == 0 || CustomizationKeys.IsBought(CustomizationKeys.ColorPurchased(PlayerId, activeColorID))) return;
        if (!Pay()) return;
        Paint(activeColorID);
        CustomizationKeys.Set(CustomizationKeys.Color(PlayerId), activeColorID);
        CustomizationKeys.Set(CustomizationKeys.ColorPurchased(PlayerId, activeColorID), CustomizationKeys.Bought);
        Bought(buyColorsBtn, isColorPurchased);
    }

    public void buyTyres() => BuyPart(c => c.activeTyresID, CustomizationKeys.TyrePurchased, c => c.buyTyres(), buyTyresBtn, isTyrePurchased);
    public void buySpoiler() => BuyPart(c => c.activeSpoilerID, CustomizationKeys.SpoilerPurchased, c => c.buySpoilers(), buySpoilerBtn, isSpoilerPurchased);
    public void buyDecals() => BuyPart(c => c.activeDecalsID, CustomizationKeys.DecalsPurchased, c => c.buyDecals(), buyDecalsBtn, isDecalPurchased);

    /// <summary>Buys the previewed option of one kind; an option already bought or option 0 costs nothing again.</summary>
    private void BuyPart(Func<PlayerCustomization, int> active, Func<int, int, string> bought, Action<PlayerCustomization> apply, GameObject? button, Action refresh)
    {
        if (Car is not { } car) return;
        var option = active(car);
        if (option == 0 || CustomizationKeys.IsBought(bought(car.playerID, option))) return;
        if (!Pay()) return;
        // Payment must come first, since the car's own buy method writes the applied and bought
        // keys without looking at the coins.
        apply(car);
        Bought(button, refresh);
    }

    private void Bought(GameObject? button, Action refresh)
    {
        button?.SetActive(false);
        successfullyPurchased?.SetActive(true);
        // Must follow the saving of the purchase, because the labels read the bought keys back
        // from the preferences.
        refresh();
    }

    /// <summary>Leaves the panel: the saved paint and parts come back, previews that were not bought go.</summary>
    public void backBtn()
    {
        playBtnSound();
        // Previews do not touch this key, so it still names the last colour applied, or 0, the
        // car's own, when none was saved.
        var saved = Preferences.Plain.GetInt(CustomizationKeys.Color(PlayerId), 0);
        Paint(saved);
        Selection?.backtoPlayerSelection.Invoke();
        if (Car is { } car)
        {
            // Each check reads the saved choice again and switches off the other models; with no
            // saved key, spoilers and decals are all hidden and tyres fall back to option 0.
            car.checkTyres();
            car.checkSpoilers();
            car.checkDecals();
        }
    }

    // ---- price labels ----

    public void isColorPurchased() => Labels(UI_ColorsObj, CustomizationKeys.ColorPurchased);
    public void isTyrePurchased() => Labels(UI_TyresObj, CustomizationKeys.TyrePurchased);
    public void isSpoilerPurchased() => Labels(UI_SpoilersObj, CustomizationKeys.SpoilerPurchased);
    public void isDecalPurchased() => Labels(UI_DecalsObj, CustomizationKeys.DecalsPurchased);

    private static void Labels(List<GameObject> buttons, Func<int, int, string> bought)
    {
        // The position in the list is the option number, so the buttons must stand in option
        // order. Counting starts at 1 because option 0 is free and has no purchase to show.
        for (var k = 1; k < buttons.Count; k++)
        {
            if (buttons[k].Transform.ChildCount == 0) continue;
            var label = buttons[k].Transform.GetChild(0).GameObject.GetComponentInChildren<Text>(true);
            if (label is not null) label.Value = CustomizationKeys.IsBought(bought(PlayerId, k)) ? PurchasedText : PriceText;
        }
    }

    public void playBtnSound() => ZK_SoundManager.PlayButton();
}

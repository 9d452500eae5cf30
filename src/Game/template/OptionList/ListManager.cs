/*
 * Lays a category's options out in a pooled strip and sells the locked ones. OnEnable empties the
 * pool, ChangeBack picks catalogue and template from the garage's Selection, and Build creates the
 * items, which ReorderItemsByPos later moves and refills. listItems and listItemRect share one
 * index and itemDict is keyed by the same objects, so the three must be filled and cleared
 * together. A tap on a locked option reaches UnlockWithVideo, which stores it in Index;
 * BuyWithCash and WatchToUnclock act on that Index and go through Unlock.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Template.OptionList;

/// <summary>
/// The scrolling strip of a catalogue's options. With <see cref="Optimize"/> it creates only the items that fit
/// plus <see cref="numBuffer"/>, and as the strip scrolls it moves and refills them: no item is made or removed
/// while scrolling. A tap on a locked option offers it for coins or watched videos.
/// </summary>
public sealed class ListManager : Behaviour
{
    private static ListManager? _instance;

    static ListManager() => Statics.Register(() => _instance = null);

    public static ListManager? Instance => _instance is { IsDestroyed: false } l ? l : null;

    public RectTransform? Container;
    public Mask? Mask;
    public RectTransform? Prefab;
    public RectTransform? prefabSpolier;
    public RectTransform? prefabColor;
    /// <summary>
    /// Entry count of the current catalogue, set by ChangeBack; ListItem uses it as its upper
    /// bound.
    /// </summary>
    public int Num = 1;
    public float Spacing;
    public LISTDIRECTION Direction;
    public List<ListItem> listItems = new();
    public List<RectTransform> listItemRect = new();
    public bool Optimize = true;
    public int numBuffer = 1;
    public RectTransform? maskRT;
    public int numVisible;
    public float containerHalfSize;
    public float prefabSize;
    public int numItems;
    public Vector2 startPos;
    public Vector2 offsetVec;
    /// <summary>
    /// Maps a pooled object to the entry it shows now and to its pool slot; scrolling changes only
    /// the entry.
    /// </summary>
    public Dictionary<GameObject, (int Entry, int Slot)> itemDict = new();
    public int Selection;
    public GameObject? Buybtn;
    public Text? Count;
    public GameObject? RimColor;
    /// <summary>
    /// The entry last offered for sale. Tapping an unlocked option leaves it unchanged.
    /// </summary>
    public int Index;
    public GameObject? NOCash;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        // Build appends to the pool lists, so the old items must go first or both sets would be
        // mixed.
        Reset();
        ChangeBack();
    }

    /// <summary>Removes every pooled item.</summary>
    public void Reset()
    {
        foreach (var rect in listItemRect)
            if (rect.IsAlive()) DestroyImmediate(rect.GameObject);
        listItems.Clear();
        itemDict.Clear();
        listItemRect.Clear();
    }

    /// <summary>Builds the strip of the garage's open category.</summary>
    public void ChangeBack()
    {
        // Without a garage the previous Selection stays in use.
        Selection = CarCustomization.instance?.Selection ?? Selection;
        Num = Catalogue(Selection)?.Entries.Count ?? 0;
        RimColor?.SetActive(Selection is 0 or 3 or 7);
        var template = Selection switch
        {
            0 => Prefab,
            1 or 3 or 6 => prefabColor,
            2 => prefabSpolier,
            _ => null,
        };
        // Categories 4, 5 and 7 have no template, so no strip is built for them.
        if (template is not null) Build(template);
    }

    public void ChangeFromRimToColor()
    {
        Reset();
        Selection = CarCustomization.instance?.Selection ?? Selection;
        ChangeBack();
    }

    private bool Vertical => Direction == LISTDIRECTION.VERTICAL;

    /// <summary>
    /// Takes the component on the scroll axis, so that one set of formulas serves both directions.
    /// </summary>
    private float Along(Vector2 v) => Vertical ? v.Y : v.X;

    private void Build(RectTransform template)
    {
        if (Container is null) return;
        Container.AnchoredPosition = Vector2.Zero;
        maskRT = Mask is not null ? RectTransform.Of(Mask.GameObject) : null;
        var s = template.Rect.Size;
        prefabSize = Along(s) + Spacing;
        Container.SizeDelta = Vertical ? new Vector2(s.X, prefabSize * Num) : new Vector2(prefabSize * Num, s.Y);
        containerHalfSize = Along(Container.Rect.Size) * 0.5f;
        var window = maskRT is not null ? Along(maskRT.Rect.Size) : Along(s);
        // Rounds up so that a partly visible item counts: a window of 450 with a step of 110 gives
        // 4.09, hence 5.
        numVisible = (int)MathF.Ceiling(window / prefabSize);
        // Entries run downwards in a vertical strip and to the right in a horizontal one.
        offsetVec = Vertical ? new Vector2(0f, -1f) : new Vector2(1f, 0f);
        // From the container's centre, back by half its length and forward by half an item, which
        // is the centre of entry 0. With a half length of 550 and an item of 100 that is 500
        // before the centre.
        startPos = Container.AnchoredPosition - offsetVec * containerHalfSize + offsetVec * (Along(s) * 0.5f);
        // With 20 entries, 5 visible and a buffer of 1, only 6 objects are made.
        numItems = Optimize ? Math.Min(Num, numVisible + numBuffer) : Num;
        for (var i = 0; i < numItems; i++)
        {
            var copy = GameObject.Instantiate(template.GameObject, Container.Transform);
            var rect = RectTransform.Of(copy);
            rect.AnchoredPosition = startPos + offsetVec * prefabSize * i;
            listItemRect.Add(rect);
            itemDict[copy] = (i, i);
            // The template is switched off at the end of each Build, so its copies are switched on
            // explicitly.
            copy.SetActive(true);
            var item = copy.GetComponentInChildren<ListItem>(true)!;
            listItems.Add(item);
            item.UpdateContent(i, Selection);
        }
        template.GameObject.SetActive(false);
        // Brings the strip's start to the window's edge: a half length of 550 and a window of 450
        // shift it by 550 - 225 = 325.
        Container.AnchoredPosition += offsetVec * (containerHalfSize - window * 0.5f);
    }

    /// <summary>Recycles the pool for the scroll position <paramref name="p"/> (0 to 1).</summary>
    public void ReorderItemsByPos(float p)
    {
        // numItems is the divisor below, so an empty pool has to leave here.
        if (numItems == 0) return;
        // A vertical position is flipped, so p = 1 shows the first entries.
        var q = Vertical ? 1f - p : p;
        // With Num 20, numVisible 5 and q 0.5 this is ceil(7.5) = 8; a buffer of 1 then makes
        // start 7.
        var first = (int)MathF.Ceiling(q * (Num - numVisible));
        var start = Math.Max(0, first - numBuffer);
        var s0 = start % numItems;
        for (var k = 0; k < numItems; k++)
        {
            // Pool object k only takes entries whose remainder by numItems is k, so a small scroll
            // moves just the objects that left one end. With start 7 and 6 items s0 is 1: object 1
            // gets 7, object 5 gets 11 and object 0 gets 12. Adding numItems keeps the remainder
            // from going negative when k is below s0.
            var entry = start + ((k - s0) % numItems + numItems) % numItems;
            moveItemByIndex(listItemRect[k], entry);
            listItems[k].UpdateContent(entry, Selection);
        }
    }

    public void moveItemByIndex(RectTransform item, int entry)
    {
        itemDict[item.GameObject] = (entry, itemDict.TryGetValue(item.GameObject, out var old) ? old.Slot : 0);
        item.AnchoredPosition = startPos + offsetVec * prefabSize * entry;
    }

    /// <summary>The entries shown by the pooled items, in pool order.</summary>
    public IEnumerable<int> ShownEntries() => listItemRect.Select(r => itemDict[r.GameObject].Entry);

    public static CatalogueAsset? Catalogue(int category) => category switch
    {
        0 => ChangableWheels.Instance,
        1 => ColorChange.Instance,
        2 => ChangeSpolier.Instance,
        3 => ChangeRimColor.Instance,
        4 => TrailLightColor.Instance,
        5 => ChangeSmoke.Instance,
        6 => ChangeNeo.Instance,
        7 => SpoilerColor.Instance,
        _ => null,
    };

    public ICatalogueEntry? Entry(int entry) => Catalogue(Selection)?.Entries.ElementAtOrDefault(entry);

    public int TotalPrice(int entry) => Selection is >= 0 and <= 7 ? Entry(entry)?.Price ?? 0 : 0;
    public int TotalVideo(int entry) => Selection is >= 0 and <= 7 ? Entry(entry)?.VideosNeeded ?? 0 : 0;
    public int WatchVideo(int entry) => Selection is >= 0 and <= 7 ? Entry(entry)?.Watched ?? 0 : 0;

    /// <summary>
    /// Switches the offer only and unlocks nothing itself: an unlocked entry hides the buy button,
    /// a locked one becomes Index and shows its price.
    /// </summary>
    public void UnlockWithVideo(int entry, bool unlocked)
    {
        if (unlocked)
        {
            Buybtn?.SetActive(false);
            return;
        }
        Index = entry;
        Buybtn?.SetActive(true);
        if (Count is not null) Count.Value = TotalPrice(entry).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The offer's coin button.</summary>
    public void BuyWithCash()
    {
        if (Selection is < 0 or > 6 || Entry(Index) is not { } e)
        {
            CatalogueFiles.Save();
            return;
        }
        var save = ZK_SaveData.Instance;
        // Exactly enough is accepted: 500 coins pay a price of 500 and leave 0.
        if (save.Coins < e.Price)
        {
            NOCash?.SetActive(true);
            CatalogueFiles.Save();
            return;
        }
        save.Coins -= e.Price;
        Unlock(e);
    }

    /// <summary>The reward of one watched video for the offered option.</summary>
    public void WatchToUnclock()
    {
        if (Selection is < 0 or > 6 || Entry(Index) is not { } e)
        {
            CatalogueFiles.Save();
            return;
        }
        // Views add up and are saved each time: with VideosNeeded 3, the first two only store the
        // count and the third unlocks.
        e.Watched += 1;
        UnlockWithVideo(Index, false);
        if (e.Watched >= e.VideosNeeded) Unlock(e);
        else CatalogueFiles.Save();
    }

    private void Unlock(ICatalogueEntry e)
    {
        UnlockWithVideo(Index, true);
        // Must be set before the refresh below, because UpdateContent reads it for the lock mark.
        e.IsUnlocked = true;
        // Only an item showing the entry is redrawn. If it has scrolled out of the pool none
        // matches, and it gets the right mark when it is next filled.
        for (var k = 0; k < listItemRect.Count; k++)
            if (itemDict[listItemRect[k].GameObject].Entry == Index) listItems[k].UpdateContent(Index, Selection);
        // Keeps the option on the car, which SelectLevel left out while the option was locked.
        CarCustomization.instance?.Selected?.SaveCustomization(Index, false);
        CatalogueFiles.Save();
    }
}

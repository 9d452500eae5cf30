/*
 * Builds the scrolling tile row and the slot tabs for the modification pages. Row sets up the
 * viewport, the content and its toggle group, then calls Tile for each place and returns the
 * content and scroll view for the page to keep. Tile makes the graphics and stores them in the
 * ModButton component, which starts deactivated with its marks hidden. Tab stands apart and
 * returns a button to which the caller adds the click action.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Garage.ModPages;

/// <summary>
/// The pieces both modification pages are made of: a horizontal scrolling row of item tiles (each a toggle with
/// its swatch or picture, price strip, lock and tick) and a column of slot tabs.
/// </summary>
internal static class ModPageParts
{
    /// <summary>
    /// Has to stay below ModButtonList.ButtonPitch, the distance from tile to tile, or neighbours
    /// overlap.
    /// </summary>
    public const float TileSize = 115f;

    /// <summary>
    /// A scroll view filling <paramref name="body"/> ("Scroll View/Viewport/Content") with <paramref name="count"/>
    /// item tiles of type <typeparamref name="T"/>, one every <see cref="ModButtonList.ButtonPitch"/> units from the left.
    /// </summary>
    public static (RectTransform Content, ScrollRect Scroll) Row<T>(GameObject body, int count) where T : ModButton, new()
    {
        var scrollView = UiKit.Fill("Scroll View", body, new Vector4(18f, 16f, 18f, 16f));
        var viewport = UiKit.Fill("Viewport", scrollView);
        // The mask needs a graphic to cut by, and the next line keeps its white from showing. As a
        // raycast target it also lets a drag that starts between tiles scroll the row.
        UiBuild.Image(viewport, Color.White, raycastTarget: true);
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = new GameObject("Content");
        content.Transform.SetParent(viewport.Transform, false);
        var rect = content.AddComponent<RectTransform>();
        // Pinned to the left edge and stretched over the full height. The width is set by hand, as
        // no layout group measures the tiles; the extra 10 is the left margin used in Tile.
        rect.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(count * ModButtonList.ButtonPitch + 10f, 0f));
        // Must exist before the tiles are made, because each tile fetches it from the content.
        // With switching off disallowed, clicking the chosen tile leaves it chosen.
        var group = content.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        for (var i = 0; i < count; i++) Tile<T>(content, i);
        var scroll = scrollView.AddComponent<ScrollRect>();
        scroll.Content = rect;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        return (rect, scroll);
    }

    private static T Tile<T>(GameObject content, int index) where T : ModButton, new()
    {
        // Anchored by its centre: the first tile sits at 10 + 57.5 = 67.5, which leaves a margin
        // of 10, and each later one is a pitch further right.
        var go = UiKit.Rect("Item " + (index + 1), content, new Vector2(0f, 0.5f), new Vector2(TileSize, TileSize),
            new Vector2(10f + TileSize * 0.5f + index * ModButtonList.ButtonPitch, 0f));
        var background = UiKit.Sliced(go, UiSprites.Rounded(16), UiPalette.PanelRaised, raycastTarget: true);
        // Negative insets let the ring stand out 4 units beyond the tile on every side.
        var chosen = UiKit.Fill("Chosen", go, new Vector4(-4f, -4f, -4f, -4f));
        var ring = UiKit.Sliced(chosen, UiSprites.Outline(18, 5), UiPalette.Accent);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = ring;
        toggle.Group = content.GetComponent<ToggleGroup>();
        var canvasGroup = go.AddComponent<CanvasGroup>();

        // The fields are filled only after the component has been added, so T cannot count on them
        // while it is being constructed.
        var button = go.AddComponent<T>();
        button.toggle = toggle;
        button.cg = canvasGroup;
        // Swatch and picture take nearly the same place; the swatch starts visible and the picture
        // hidden, so showing a picture means switching the two.
        button.imageForColors = UiBuild.Image(UiKit.Fill("Swatch", go, new Vector4(14f, 26f, 14f, 10f)), Color.White);
        button.imageForColors.PreserveAspect = true;
        button.imageForImages = UiBuild.Image(UiKit.Fill("Picture", go, new Vector4(10f, 24f, 10f, 6f)), Color.White);
        button.imageForImages.PreserveAspect = true;
        button.imageForImages.GameObject.SetActive(false);

        var price = UiKit.Rect("Price Panel", go, new Vector2(0.5f, 0f), new Vector2(TileSize - 8f, 30f), new Vector2(0f, 17f));
        UiKit.Sliced(price, UiSprites.Rounded(10), new Color(0f, 0f, 0f, 0.6f));
        button.currencyIcon = UiKit.Icon(price, "Currency Icon", UiIcon.Coins, new Vector2(22f, 22f), new Vector2(0f, 0.5f), new Vector2(16f, 0f));
        button.priceText = UiKit.Label(UiKit.Fill("Price", price, new Vector4(28f, 0f, 4f, 0f)), "", 20);
        button.pricePanel = price.Transform;
        price.SetActive(false);

        button.lockMark = UiKit.Icon(go, "Lock", UiIcon.Lock, new Vector2(30f, 30f), new Vector2(1f, 1f), new Vector2(-18f, -18f), UiPalette.Gold).GameObject;
        button.lockMark.SetActive(false);
        button.selectedMark = UiKit.Icon(go, "Tick", UiIcon.Check, new Vector2(30f, 30f), new Vector2(0f, 1f), new Vector2(18f, -18f), UiPalette.Success).GameObject;
        button.selectedMark.SetActive(false);
        // Comes last, once the references above are in place for the button to use.
        button.SetActivate(false);
        return button;
    }

    /// <summary>A tall tab with the slot's name, its "Chosen" highlight hidden until it is the open slot.</summary>
    public static Button Tab(GameObject column, string name, string key, float y, float height)
    {
        // The key doubles as the starting text, and y is a share of the column's height, not a
        // distance in units.
        var button = UiKit.Button(column, name, key, new Vector2(0.5f, y), new Vector2(176f, height), look: ButtonLook.Dark, key: key, fontSize: UiFonts.Caption);
        // CarModPageContent.Fill looks this child up by name, so renaming it here means renaming
        // it there.
        var chosen = UiKit.Fill("Chosen", button.GameObject, new Vector4(-3f, -3f, -3f, -3f));
        UiKit.Sliced(chosen, UiSprites.Outline(20, 4), UiPalette.Accent);
        chosen.SetActive(false);
        return button;
    }
}

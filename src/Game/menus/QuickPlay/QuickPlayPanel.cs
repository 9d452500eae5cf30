/*
 * Keeps the pager, the arrows and the header in step with one shared index, activeWorldIndex.
 * Awake finds the pages, prepares them and then deals out the tracks. Later each change of world,
 * by arrow or toggle, stores the new index first, then lets WorldChanged refresh the arrows and
 * header from it, and scrolls the pager last.
 */
using System.Collections;
using Engine.Core;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.QuickPlay;

/// <summary>
/// Quick play: a pager of worlds, one page of track cards each, with a header (the world's flag and name) and
/// two arrows. Its creation step spreads the catalogue's tracks over the pages of their worlds.
/// </summary>
public class QuickPlayPanel : Panel
{
    public ScrollRectSnap? scrollRectSnap;
    public int activeWorldIndex;
    public WorldContainer[] tracksAndWorldsButtons = [];
    public Text? headerText;
    public Image? headerFlagImage;
    public UIContent? NextArrow;
    public UIContent? PreviousArrow;
    public UIContent? header;
    public float worldChangeAnimSeconds = 0.5f;

    /// <summary>The object of the header: its first text and first image are the world's name and flag.</summary>
    public GameObject? headerObject;

    protected override void Awake()
    {
        activeWorldIndex = 0;
        scrollRectSnap ??= GetComponentInChildren<ScrollRectSnap>(includeInactive: true);
        tracksAndWorldsButtons = GetComponentsInChildren<WorldContainer>();
        if (headerObject is not null)
        {
            headerText ??= headerObject.GetComponentInChildren<Text>(includeInactive: true);
            headerFlagImage ??= headerObject.GetComponentInChildren<Image>(includeInactive: true);
        }
        // Each page is initialised before the loop below adds tracks to it.
        foreach (var page in tracksAndWorldsButtons) page.Init();
        // Both arrows are sent away first; UpdateArrows then brings back those that the current
        // page needs.
        NextArrow?.Go(worldChangeAnimSeconds);
        PreviousArrow?.Go(worldChangeAnimSeconds);
        // Each track goes to the first page with its world's name; a track whose world has no page
        // is skipped.
        if (Database.Instance is { } database)
            foreach (var track in database.allTracks)
                tracksAndWorldsButtons.FirstOrDefault(p => p.worldName == track.track.worldName)?.AddTrack(track.track.jsonProperties.id);
        SetFlag();
    }

    protected override void OnEnable() => UpdateArrows();

    protected override void OnDisable()
    {
        NextArrow?.Go(worldChangeAnimSeconds);
        PreviousArrow?.Go(worldChangeAnimSeconds);
    }

    /// <summary>
    /// The pager's own panels set the limit when there is a pager, otherwise the pages found in
    /// Awake.
    /// </summary>
    private int PageCount => scrollRectSnap?.worldPanels.Length ?? tracksAndWorldsButtons.Length;

    public void NextWorld()
    {
        // With four pages the last index is 3, and 3 + 1 >= 4 stops here without a sound or a
        // scroll.
        if (activeWorldIndex + 1 >= PageCount) return;
        // The index must change before WorldChanged, which reads it for the arrows and the header.
        activeWorldIndex++;
        WorldChanged();
        scrollRectSnap?.LerpToWorld(activeWorldIndex);
    }

    public void PreviousWorld()
    {
        if (activeWorldIndex <= 0) return;
        activeWorldIndex--;
        WorldChanged();
        scrollRectSnap?.LerpToWorld(activeWorldIndex);
    }

    /// <summary>A world's toggle: focuses that world when it is another one and its toggle is on.</summary>
    public void FocusOnWorld(int worldIndex)
    {
        if (worldIndex == activeWorldIndex || scrollRectSnap is null) return;
        // The IsOn test keeps a toggle that is being switched off from moving the pager.
        if (worldIndex < 0 || worldIndex >= scrollRectSnap.toggles.Length || scrollRectSnap.toggles[worldIndex] is not { IsOn: true }) return;
        activeWorldIndex = worldIndex;
        WorldChanged();
        scrollRectSnap.LerpToWorldFromToggle(worldIndex);
    }

    public void NextWorldAnimations() => StartHeaderSequence();

    public void WorldBGChange(int backgroundIndex)
    {
    }

    private void WorldChanged()
    {
        AudioManager.instance?.PlayButtonSFX();
        UpdateArrows();
        StartHeaderSequence();
    }

    private void StartHeaderSequence()
    {
        // The sequence needs an active object, so on a hidden panel the header is left as it is.
        if (GameObject.ActiveInHierarchy) StartSequence(HeaderSequence());
    }

    private void UpdateArrows()
    {
        // An arrow is moved only from the opposite settled state, so repeated calls don't restart
        // its animation. With three pages, index 0 shows only the next arrow, index 1 both, and
        // index 2 only the previous one.
        if (PreviousArrow is { } previous)
        {
            if (activeWorldIndex > 0 && previous.ActiveState == AnimaitonState.Gone) previous.Come(worldChangeAnimSeconds);
            else if (activeWorldIndex == 0 && previous.ActiveState == AnimaitonState.Came) previous.Go(worldChangeAnimSeconds);
        }
        if (NextArrow is { } next)
        {
            if (activeWorldIndex + 1 == PageCount) { if (next.ActiveState == AnimaitonState.Came) next.Go(worldChangeAnimSeconds); }
            else if (next.ActiveState == AnimaitonState.Gone) next.Come(worldChangeAnimSeconds);
        }
    }

    private IEnumerator HeaderSequence()
    {
        // At 0.5 s the header leaves in 0.125 s, its content changes at 0.25 s while it is away,
        // and it returns in another 0.125 s.
        header?.Go(worldChangeAnimSeconds * 0.25f);
        yield return new WaitForSeconds(worldChangeAnimSeconds * 0.5f);
        // The index is read after the wait, so when worlds change quickly the name is that of the
        // latest one.
        if (headerText is not null && WorldOfPage(activeWorldIndex) is { } world)
            headerText.Value = LocalizationManager.Instance.GetLocalizedText(world.worldName.ToString());
        SetFlag();
        header?.ComeWithoutRunningControl(worldChangeAnimSeconds * 0.25f);
    }

    /// <summary>
    /// Null for an index without a page or when there is no progress; the callers then keep the
    /// name and flag already shown.
    /// </summary>
    private World? WorldOfPage(int index) =>
        index >= 0 && index < tracksAndWorldsButtons.Length ? GameProgress.instance?.GetWorldByName(tracksAndWorldsButtons[index].worldName) : null;

    private void SetFlag()
    {
        if (headerFlagImage is not null && WorldOfPage(activeWorldIndex) is { } world) headerFlagImage.OverrideSprite = world.WorldImage;
    }
}

/*
 * Shows one career track as a pin on the season map and passes a press on to the map manager. Init
 * has to run first: it binds the track and picks the transform to be scaled, and until then
 * painting, resizing and clicking return without effect. SetPinChallageImages paints the pin from
 * the track's current status, while SetAsActiveMission replaces that look, so whichever runs last
 * decides what is seen. Selecting and deselecting both go through Resize, which runs the scaling
 * as a sequence over several fixed steps.
 */
using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>One track's pin on a season map: its colour tells the main mission's state, ticks the missions done, a lock a closed track.</summary>
public class CareerTrackPin : Behaviour
{
    public const float ResizeSeconds = 0.5f;

    /// <summary>The scale of a pin that is not selected.</summary>
    public static readonly System.Numerics.Vector3 selectedSize = new(0.7f, 0.7f, 0.7f);

    public Track_Career_SO? trackSO;
    public Button? button;
    public GameObject? lockImage;
    public Image[] tickImages = [];
    public Image? pinImage;
    public Color selectedColor = Color.White;
    public Transform? _transform;

    public void Init(Track_Career_SO track)
    {
        trackSO = track;
        // With two or more children the second one is scaled, so the first child and the pin's own
        // transform keep their size; otherwise the whole pin is scaled.
        _transform = Transform.ChildCount > 1 ? Transform.GetChild(1) : Transform;
        button ??= GetComponent<Button>();
    }

    public void SetPinChallageImages()
    {
        if (trackSO is null) return;
        var main = trackSO.GetStatusOfChallange(0);
        // A state without an entry in the colour table, or missing constants, gives white.
        selectedColor = GameConstants.instance?.careerPinColors.GetValueOrDefault(main, Color.White) ?? Color.White;
        if (trackSO.GetStatus() != LockStatus.Locked)
        {
            lockImage?.SetActive(false);
            // The main mission counts as done in two states, the bonus mission below only in
            // Unlocked.
            SetTick(0, main is LockStatus.Unlocked or LockStatus.UnlockedAgain);
            SetTick(1, trackSO.GetStatusOfChallange(1) == LockStatus.Unlocked);
        }
        else
        {
            foreach (var tick in tickImages)
            {
                tick.Transform.Parent?.GameObject.SetActive(false);
                tick.GameObject.SetActive(false);
            }
            lockImage?.SetActive(true);
        }
        if (pinImage is not null) pinImage.Color = selectedColor;
    }

    private void SetTick(int index, bool done)
    {
        if (index >= tickImages.Length) return;
        // The tick's parent is shown even for an undone mission, because the locked branch and
        // SetAsActiveMission hide it.
        tickImages[index].Transform.Parent?.GameObject.SetActive(true);
        tickImages[index].GameObject.SetActive(done);
    }

    /// <summary>The pin of the mission to play next: white, with its own picture, no lock or ticks.</summary>
    public void SetAsActiveMission(Sprite? newPinImage)
    {
        selectedColor = Color.White;
        if (pinImage is not null)
        {
            pinImage.Color = selectedColor;
            if (newPinImage is not null) pinImage.Sprite = newPinImage;
        }
        lockImage?.SetActive(false);
        foreach (var tick in tickImages) tick.Transform.Parent?.GameObject.SetActive(false);
    }

    public void SetImageAsSelected() => Resize(System.Numerics.Vector3.One);

    public void SetImageAsDeselected() => Resize(selectedSize);

    public void SetImageScaleToDefault()
    {
        // Sets the scale at once without a sequence, so it also works on an inactive pin, where
        // Resize does nothing.
        if (_transform is not null) _transform.LocalScale = selectedSize;
    }

    private void Resize(System.Numerics.Vector3 target)
    {
        if (_transform is null || !GameObject.ActiveInHierarchy) return;
        StartSequence(ResizeTo(_transform, target));
    }

    private static IEnumerator ResizeTo(Transform target, System.Numerics.Vector3 size)
    {
        var from = target.LocalScale;
        var elapsed = 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            elapsed += Engine.Timing.Time.FixedDeltaTime;
            // Progress runs from 0 to 1: after 0.25 of the 0.5 seconds t is 0.5, and a pin growing
            // from 0.7 to 1 stands at 0.85.
            var t = Math.Clamp(elapsed / ResizeSeconds, 0f, 1f);
            // From 0.99 on the exact target is assigned, so no rounding remainder stays in the
            // scale.
            if (t >= 0.99f)
            {
                target.LocalScale = size;
                yield break;
            }
            target.LocalScale = System.Numerics.Vector3.Lerp(from, size, t);
        }
    }

    /// <summary>Bound to the pin's button.</summary>
    public void OnClick()
    {
        if (trackSO is null) return;
        AudioManager.instance?.PlayButtonSFX();
        Transform.Root.Find(CareerPanelName)?.GameObject.GetComponent<CareerMapManager>()?.SetTrackAsSelected(trackSO.track.jsonProperties.id);
    }

    public const string CareerPanelName = "Career Missons Map Panel";
}

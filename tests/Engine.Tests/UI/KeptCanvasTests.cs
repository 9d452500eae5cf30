/*
 * Checks that the UI system skips walking unchanged canvases without ever showing a stale draw
 * list. Tree builds a scene with one of each thing that can affect the list, and Changes names the
 * single edits made to it. The main theory steps a frame after an edit, takes a Snapshot, forces a
 * walk of every canvas and expects the same result. The other tests settle the scene, note
 * WalkCount and check that it stays put while nothing that matters has changed. UiSystem.Instance
 * is shared state, so each test builds its own Tree and disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas whose objects did not change is not walked again; whatever changes between two frames, the draw list
/// and the controls' state are the ones a walk of every canvas gives.
/// </summary>
public class KeptCanvasTests
{
    /// <summary>A screen canvas with a panel in a group holding a row laid out by a layout group, a mask, a nested canvas and a button; a second canvas.</summary>
    private sealed class Tree : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly RectTransform Panel, Row, Masked, Badge, Hidden, Plain;
        public readonly Image PanelImage, BadgeImage, ButtonImage;
        public readonly CanvasGroup Group;
        public readonly Mask Mask;
        public readonly Canvas Nested, Other;
        public readonly Text Label;
        public readonly Button Button;

        public Tree()
        {
            Panel = Element(Ui.Canvas, "Panel", new Vector2(-300, 0), new Vector2(600, 600));
            PanelImage = With<Image>(Panel);
            Group = With<CanvasGroup>(Panel);
            Row = Element(Panel, "Row", new Vector2(0, 200), new Vector2(500, 80));
            // Makes the row's layout depend on its children, so a longer label can change the
            // rectangles of its neighbours as well.
            var layout = With<HorizontalLayoutGroup>(Row);
            layout.ChildControlWidth = true;
            layout.Spacing = 10;
            Label = With<Text>(Element(Row, "Label", Vector2.Zero, new Vector2(100, 60)));
            Label.Value = "LAP 1";
            With<Image>(Element(Row, "Icon", Vector2.Zero, new Vector2(60, 60)));
            Masked = Element(Panel, "Masked", new Vector2(0, -100), new Vector2(200, 200));
            With<Image>(Masked);
            Mask = With<Mask>(Masked);
            // Offset by half its width, so the mask cuts off the right half of this image.
            With<Image>(Element(Masked, "Inside", new Vector2(100, 0), new Vector2(200, 200)));
            var nestedRect = Element(Panel, "Nested", new Vector2(200, -200), new Vector2(100, 100));
            // Left without a sorting override, so that switching it on is a visible change of its
            // own.
            Nested = With<Canvas>(nestedRect);
            Badge = Element(nestedRect, "Badge", Vector2.Zero, new Vector2(50, 50));
            BadgeImage = With<Image>(Badge);
            var buttonRect = Element(Panel, "Button", new Vector2(100, 0), new Vector2(200, 80));
            ButtonImage = With<Image>(buttonRect);
            Button = With<Button>(buttonRect);
            Hidden = Element(Ui.Canvas, "Hidden", new Vector2(0, 400), new Vector2(100, 100));
            With<Image>(Hidden);
            // The image is added before the object is switched off, so showing it again puts a
            // graphic in the list with no other edit.
            Hidden.GameObject.SetActive(false);
            // Has no graphic, so that one can be added as a change.
            Plain = Element(Ui.Canvas, "Plain", new Vector2(0, -400), new Vector2(100, 100));
            Other = new GameObject("Other Canvas").AddComponent<Canvas>();
            Other.SortingOrder = 5;
            With<Image>(Element(Other, "Other Image", new Vector2(700, 300), new Vector2(100, 100)));
            // A few frames let layout settle; otherwise a later difference could come from the
            // setup and not from the change under test.
            Ui.Host.Step(3);
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>What a pass leaves that the renderer, hit-testing and the controls read.</summary>
    private static (List<UiDrawItem> Items, SelectionState Button) Snapshot(Tree t)
        => (UiSystem.Instance.DrawList.ToList(), t.Button.CurrentSelectionState);

    /// <summary>
    /// Each entry makes one edit to a fresh tree, and its key is also the name of the theory case.
    /// An edit must alter the draw list or the button's state, or the test fails, so a new entry
    /// needs a visible effect in this scene.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>> Changes = new()
    {
        ["move an element"] = t => t.Badge.Transform.LocalPosition += new Vector3(15, 0, 0),
        ["scale a parent"] = t => t.Panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1),
        ["set the anchored position"] = t => t.Panel.AnchoredPosition = new Vector2(-250, 40),
        ["grow a parent's size"] = t => t.Panel.SizeDelta = new Vector2(700, 650),
        ["stretch an element's anchors"] = t => t.Badge.AnchorMax = new Vector2(1, 1),
        ["move the pivot"] = t => t.Badge.Pivot = new Vector2(0, 0),
        ["hide an element"] = t => t.Row.GameObject.SetActive(false),
        ["show a hidden element"] = t => t.Hidden.GameObject.SetActive(true),
        ["add a graphic"] = t => t.Plain.GameObject.AddComponent<Image>(),
        ["destroy an element"] = t => EngineObject.DestroyImmediate(t.Masked.GameObject),
        ["destroy a graphic"] = t => EngineObject.DestroyImmediate(t.BadgeImage),
        ["switch a graphic off"] = t => t.PanelImage.Enabled = false,
        ["colour a graphic"] = t => t.BadgeImage.Color = new Color(1, 0, 0),
        ["tint a graphic"] = t => t.PanelImage.TintColor = new Color(0.5f, 0.5f, 0.5f),
        ["fade a graphic"] = t => t.BadgeImage.FadeAlpha = 0.25f,
        ["let the pointer through a graphic"] = t => t.PanelImage.RaycastTarget = false,
        ["fade a group"] = t => t.Group.Alpha = 0.5f,
        ["let the pointer through a group"] = t => t.Group.BlocksRaycasts = false,
        ["make a group not interactable"] = t => t.Group.Interactable = false,
        ["hide the mask's graphic"] = t => t.Mask.ShowMaskGraphic = false,
        ["switch the mask off"] = t => t.Mask.Enabled = false,
        ["give the nested canvas its own sorting"] = t => { t.Nested.OverrideSorting = true; t.Nested.SortingOrder = 10; },
        ["switch the nested canvas off"] = t => t.Nested.Enabled = false,
        ["put an element last among its siblings"] = t => t.Masked.Transform.SetAsLastSibling(),
        ["move an element to the other canvas"] = t => t.Badge.Transform.SetParent(t.Other.Transform, false),
        ["switch the other canvas off"] = t => t.Other.Enabled = false,
        ["lengthen a text a layout group measures"] = t => t.Label.Value = "LAP 1 OF 3, BEST 1:23.456",
        ["resize the window"] = _ => Screen.SetSize(1280, 720),
    };

    /// <summary>
    /// Passes only the names to the theory, which looks the action up again in Changes.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AChangeBetweenFrames_ShowsAsAWalkOfEveryCanvasShowsIt(string change)
    {
        using var tree = new Tree();
        var before = Snapshot(tree);

        // The order matters: the ordinary frame is captured first, and only then is the full walk
        // switched on. Setting WalkEveryCanvas earlier would make both snapshots come from full
        // walks and prove nothing. No step lies between them, so both describe the same tree.
        Changes[change](tree);
        tree.Ui.Host.Step();
        var kept = Snapshot(tree);
        UiSystem.Instance.WalkEveryCanvas = true;
        UiSystem.Instance.Rebuild();
        var walked = Snapshot(tree);

        Assert.Equal(walked.Button, kept.Button);
        Assert.Equal(walked.Items, kept.Items);
        // Guards against an edit without effect, for which the two comparisons above would pass
        // whatever the keeping of canvases did.
        Assert.False(before.Items.SequenceEqual(kept.Items) && before.Button == kept.Button, $"'{change}' showed nothing");
        AssertListMatchesTheTree(kept.Items);
    }

    /// <summary>Each shown graphic once, in its place in the list, with the rectangle its rect transform reports.</summary>
    private static void AssertListMatchesTheTree(List<UiDrawItem> items)
    {
        // Works out the expected graphics from the hierarchy, without the draw list. It starts at
        // active root canvases, whose children include nested ones, and drops graphics that are
        // inactive or whose nearest canvas is switched off. Graphics are told apart by reference.
        var shown = UiSystem.Instance.Canvases.Where(c => c.IsRootCanvas && c.IsActiveAndEnabled)
            .SelectMany(c => c.GetComponentsInChildren<Graphic>())
            .Where(g => g.IsActiveAndEnabled && g.GetComponentInParent<Canvas>() is { Enabled: true })
            .ToHashSet<Graphic>(ReferenceEqualityComparer.Instance);
        // SetEquals ignores duplicates, so the equal count is what proves that no graphic is
        // listed twice.
        Assert.Equal(shown.Count, items.Count);
        Assert.True(shown.SetEquals(items.Select(i => i.Graphic)), "the list holds other graphics than the tree shows");
        for (var i = 0; i < items.Count; i++)
        {
            // Order must equal the index, so the numbering has to stay unbroken when only some
            // canvases are walked again.
            Assert.Equal(i, items[i].Order);
            var r = items[i].Graphic.RectTransform.GetScreenRect();
            Assert.Equal(r.Min.X, items[i].ScreenRect.Min.X, 2);
            Assert.Equal(r.Min.Y, items[i].ScreenRect.Min.Y, 2);
            Assert.Equal(r.Max.X, items[i].ScreenRect.Max.X, 2);
            Assert.Equal(r.Max.Y, items[i].ScreenRect.Max.Y, 2);
        }
    }

    [Fact]
    public void AChangeFromInsideTheFrame_IsInTheListAfterLateUpdate()
    {
        using var tree = new Tree();
        var mover = tree.Badge.GameObject.AddComponent<MoveInLateUpdate>();
        // Step is still zero in this frame, so the new component settles without moving anything;
        // the move under test begins in the next frame.
        tree.Ui.Host.Step();
        mover.Step = new Vector3(5, 0, 0);

        tree.Ui.Host.Step();

        // The badge moves during LateUpdate of the same step, so an item placed earlier in the
        // frame would hold a rectangle 5 units behind.
        var item = UiSystem.Instance.DrawList.Single(i => ReferenceEquals(i.Graphic, tree.BadgeImage));
        Assert.Equal(tree.BadgeImage.RectTransform.GetScreenRect(), item.ScreenRect);
    }

    [Fact]
    public void Unchanged_Canvases_AreNotWalked_TextsTheyShowMayChange()
    {
        using var tree = new Tree();
        // The timer hangs directly under Panel, outside the row, so no layout group measures it
        // and its text can change without moving anything.
        var label = With<Text>(Element(tree.Panel, "Timer", new Vector2(0, -250), new Vector2(300, 50)));
        // Adding the timer is itself a change, so the frames that take it in must pass before the
        // counters are read.
        tree.Ui.Host.Step(3);
        var walks = UiSystem.Instance.WalkCount;
        var passes = UiSystem.Instance.PassCount;

        for (var i = 0; i < 10; i++)
        {
            label.Value = $"0:0{i}.000";
            tree.Ui.Host.Step();
        }

        // Ten frames must give at least 20 passes, two per frame. Without this check, a WalkCount
        // that stays put could merely mean that no pass ran.
        Assert.True(UiSystem.Instance.PassCount - passes >= 20, "the frame runs its layout passes");
        Assert.Equal(walks, UiSystem.Instance.WalkCount);
    }

    [Fact]
    public void AnAnimatorHoldingAPose_LeavesTheCanvasKept()
    {
        using var tree = new Tree();
        // A curve with a single key gives the same value at any time, so the animator holds scale
        // X at 0.3 and alpha at 0.5.
        var clip = new Engine.Animation.AnimationClip("held", loop: true) { Length = 1f }
            .SetCurve("", typeof(Transform), Engine.Animation.AnimatedProperty.LocalScaleX, new Engine.Animation.AnimationCurve(new Engine.Animation.Keyframe(0f, 0.3f)))
            .SetCurve("", typeof(Image), Engine.Animation.AnimatedProperty.ColorA, new Engine.Animation.AnimationCurve(new Engine.Animation.Keyframe(0f, 0.5f)));
        var controller = new Engine.Animation.AnimatorController("held");
        controller.AddLayer("Base Layer").AddState("Held", clip);
        tree.Badge.GameObject.AddComponent<Engine.Animation.Animator>().Controller = controller;
        // The first frames really do change the scale and colour, so walks are counted only after
        // the pose has been reached.
        tree.Ui.Host.Step(3);
        var walks = UiSystem.Instance.WalkCount;

        tree.Ui.Host.Step(10);

        // Shows that the animator did apply its pose; an idle one would leave the walk count
        // unchanged too.
        Assert.Equal(0.3f, tree.Badge.Transform.LocalScale.X, 4);
        Assert.Equal(0.5f, tree.BadgeImage.Color.A, 4);
        Assert.Equal(walks, UiSystem.Instance.WalkCount);
    }

    [Fact]
    public void AWorldCanvas_IsKeptWhileItsCameraStays_AndPlacedAgainWhenTheCameraMovesOrZooms()
    {
        using var tree = new Tree();
        var camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        var sign = new GameObject("Sign");
        var canvas = sign.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(400, 200);
        sign.Transform.LocalPosition = new Vector3(0, 0, 10);
        // At this scale the 400 by 200 canvas is 4 by 2 world units, 10 units along Z.
        sign.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var image = With<Image>(Element(canvas, "Panel", Vector2.Zero, new Vector2(400, 200)));
        tree.Ui.Host.Step(2);
        // Looks the item up afresh at each call, so it reflects the latest list; Single throws if
        // the image is missing or listed twice.
        Rect Shown() => UiSystem.Instance.DrawList.Single(i => ReferenceEquals(i.Graphic, image)).ScreenRect;
        var walks = UiSystem.Instance.WalkCount;
        var still = Shown();

        tree.Ui.Host.Step(3);
        Assert.Equal(walks, UiSystem.Instance.WalkCount);
        Assert.Equal(still, Shown());

        // Only the camera is edited here, not the canvas or its children, so the camera has to
        // count as a reason to place the sign again.
        camera.Transform.Position = new Vector3(1, 0, 0);
        tree.Ui.Host.Step();
        Assert.True(Shown().Center.X < still.Center.X - 10, "the sign moved left on screen for a camera moved right");
        var moved = Shown();
        camera.FieldOfView = 30f;
        tree.Ui.Host.Step();
        Assert.True(Shown().Width > moved.Width * 1.5f, "a narrower lens shows the sign larger");
        UiSystem.Instance.WalkEveryCanvas = true;
        // Read before Rebuild, so it is the rectangle the ordinary frame left, to be compared with
        // the one from a full walk.
        var zoomed = Shown();
        UiSystem.Instance.Rebuild();
        Assert.Equal(Shown(), zoomed);
    }

    private sealed class MoveInLateUpdate : Behaviour
    {
        /// <summary>
        /// Added to the position every frame; it starts at zero, so the element rests until a test
        /// sets it.
        /// </summary>
        public Vector3 Step;
        protected override void LateUpdate() => Transform.LocalPosition += Step;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Menus.Widgets;

public class UIContentTests
{
    private static (UIContent Content, CanvasGroup Group) Element(float alpha = 1f)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Element");
        go.Transform.SetParent(canvas.Transform, false);
        RectTransform.Of(go).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(40f, 10f), new Vector2(200f, 100f));
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return (go.AddComponent<UIContent>(), group);
    }

    [Fact]
    public void Come_SlidesInFromTheRightAndFadesIn_EndingAtHomeAfterTheSnapStep()
    {
        using var host = new HeadlessHost();
        var (content, group) = Element(alpha: 0.8f);
        var rect = RectTransform.Of(content.GameObject);

        content.Come(0.5f);
        Assert.Equal(40f + 200f + Screen.Width / 3, rect.AnchoredPosition.X, 3);
        Assert.Equal(0f, group.Alpha);

        host.StepSeconds(0.25f);
        Assert.InRange(rect.AnchoredPosition.X, 41f, 40f + 200f + Screen.Width / 3 - 1f);
        Assert.InRange(group.Alpha, 0.1f, 0.7f);
        Assert.Equal(AnimaitonState.Gone, content.ActiveState);

        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(40f, 10f), rect.AnchoredPosition);
        Assert.Equal(0.8f, group.Alpha, 4);
        Assert.Equal(AnimaitonState.Came, content.ActiveState);
        Assert.False(content.IsRunning);
    }

    [Fact]
    public void Go_OnAnInactiveElement_IsGoneAtOnce()
    {
        using var host = new HeadlessHost();
        var (content, _) = Element();
        content.Come(0.1f);
        host.StepSeconds(0.3f);
        content.GameObject.SetActive(false);

        content.Go(1f);

        Assert.Equal(AnimaitonState.Gone, content.ActiveState);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AZeroOrNegativeDuration_EndsAtTheNextSteps_WithoutNaN(float duration)
    {
        using var host = new HeadlessHost();
        var (content, group) = Element();

        content.Go(duration);
        host.Step(10);

        Assert.Equal(AnimaitonState.Gone, content.ActiveState);
        Assert.Equal(0f, group.Alpha);
        Assert.False(float.IsNaN(RectTransform.Of(content.GameObject).AnchoredPosition.X));
    }

    [Theory]
    [InlineData(1.7f, 1, 1f)]
    [InlineData(-0.5f, 1, 0f)]
    [InlineData(1.7f, 0, 0f)]
    [InlineData(0.25f, 0, 0.75f)]
    public void SetAlpha_StaysWithinZeroAndTheStartOpacity(float fraction, int target, float expected)
    {
        using var host = new HeadlessHost();
        var (content, group) = Element();

        content.SetAlpha(fraction, target);

        Assert.Equal(expected, group.Alpha, 4);
    }

    [Fact]
    public void AComeWithoutMoving_OnlyFades_AndEndsAtHome()
    {
        using var host = new HeadlessHost();
        var (content, group) = Element();
        content.isMoves = false;

        content.Come(0.2f);
        Assert.Equal(new Vector2(40f, 10f), RectTransform.Of(content.GameObject).AnchoredPosition);
        host.StepSeconds(0.5f);

        Assert.Equal(1f, group.Alpha, 4);
        Assert.Equal(AnimaitonState.Came, content.ActiveState);
    }

    [Fact]
    public void SlowFrames_WhoseDroppedStepsLeaveTheStepClockBehind_StillFinishTheAnimation()
    {
        // Half-second frames: the engine runs at most 8 steps of 0.02 s each and drops the rest.
        using var host = new HeadlessHost(frameTime: 0.5f);
        host.Step(3);
        var (content, group) = Element();

        content.Come(0.45f);
        host.Step(6);

        Assert.Equal(AnimaitonState.Came, content.ActiveState);
        Assert.Equal(1f, group.Alpha, 4);
    }
}

/*
 * Checks how a number is laid out over a row of digit images. The test builds four slots and ten
 * sprites under an inactive object, activates it, displays the number and reads back which slots
 * are visible.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Template.Widgets;

public class SpriteDigitTests
{
    // What four slots show, left to right: a digit or "-" for a hidden slot.
    [Theory]
    [InlineData(SpriteDigitAlignment.LEFT, true, 305, "305-")]
    [InlineData(SpriteDigitAlignment.RIGHT, true, 305, "-305")]
    [InlineData(SpriteDigitAlignment.CENTER, true, 305, "305-")]
    [InlineData(SpriteDigitAlignment.LEFT, true, 0, "----")]
    [InlineData(SpriteDigitAlignment.LEFT, false, 0, "0---")]
    [InlineData(SpriteDigitAlignment.RIGHT, false, -12, "---0")]
    [InlineData(SpriteDigitAlignment.LEFT, true, -12, "----")]
    [InlineData(SpriteDigitAlignment.LEFT, true, 123456, "3456")]
    public void ANumber_ShowsItsDigitsInTheSlots(SpriteDigitAlignment alignment, bool hideIfZero, int n, string shown)
    {
        // With four slots, 305 leaves one hidden, at the end or the start depending on alignment.
        // A negative number is shown like 0, and 123456 keeps only its last four digits.
        using var host = new HeadlessHost();
        var go = new GameObject("Digits");
        go.SetActive(false);
        var digits = go.AddComponent<SpriteDigit>();
        digits.Alignment = alignment;
        digits.HideIfZero = hideIfZero;
        // Each sprite is named after its digit, so the slots can be read back as text.
        for (var d = 0; d < 10; d++) digits.DigitSprites.Add(new Sprite(d.ToString(), 40, 60));
        for (var i = 0; i < 4; i++)
        {
            var slot = new GameObject("Slot " + i);
            slot.Transform.SetParent(go.Transform, false);
            RectTransform.Of(slot).SizeDelta = new(40, 60);
            digits.DigitImage.Add(slot.AddComponent<Image>());
        }
        go.SetActive(true);

        digits.DisplayNumber(n);

        Assert.Equal(shown, string.Concat(digits.DigitImage.Select(i => i.GameObject.ActiveSelf ? i.Sprite!.Name : "-")));
        if (alignment == SpriteDigitAlignment.CENTER) Assert.Equal(20f, go.Transform.LocalPosition.X, 3); // half a slot for the one hidden
    }
}

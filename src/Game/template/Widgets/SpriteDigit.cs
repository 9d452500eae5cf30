/*
 * Draws a whole number by switching a row of image slots on and off. Awake records the row's
 * resting position and the first slot's width; DisplayNumber then splits the number into digits,
 * assigns their sprites and, for CENTER, shifts the row from that resting position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Template.Widgets;

/// <summary>
/// A number shown with one digit picture per slot. A number longer than the slots shows its lowest digits;
/// zero and below show nothing unless <see cref="HideIfZero"/> is cleared, which shows a single "0".
/// </summary>
public sealed class SpriteDigit : Behaviour
{
    public SpriteDigitAlignment Alignment;
    public List<Sprite> DigitSprites = new();
    public List<Image> DigitImage = new();
    public bool HideIfZero = true;
    public List<int> digits = new();
    public Transform? cachedTransform;
    public Vector3 basePosition;
    public float digitSpriteWidth;
    public Vector3 rightVector = new(1f, 0f, 0f);

    protected override void Awake()
    {
        digits = new List<int>(new int[DigitImage.Count]);
        cachedTransform = Transform;
        basePosition = Transform.LocalPosition;
        digitSpriteWidth = DigitImage.Count > 0 ? RectTransform.Of(DigitImage[0].GameObject).Rect.Width : 0f;
    }

    public void DisplayNumber(int n)
    {
        Log.Info("number " + n);
        var slots = DigitImage.Count;
        while (digits.Count < slots) digits.Add(0);
        var count = 0;
        // Digits are stored lowest first, so 407 becomes 7, 0, 4; with three slots, 1234 stops at
        // 4, 3, 2 and shows 234.
        for (var rest = n; rest > 0 && count < slots; rest /= 10) digits[count++] = rest % 10;
        if (count == 0 && !HideIfZero && slots > 0)
        {
            digits[0] = 0;
            count = 1;
        }

        var first = Alignment == SpriteDigitAlignment.RIGHT ? slots - count : 0;
        for (var j = 0; j < slots; j++)
        {
            var image = DigitImage[j];
            var k = j - first;
            var shown = k >= 0 && k < count;
            if (shown)
            {
                // Reading backwards puts the highest digit leftmost: for 407, k = 0 takes
                // digits[2], which is 4.
                var d = digits[count - 1 - k];
                if (d < DigitSprites.Count) image.Sprite = DigitSprites[d];
            }
            image.GameObject.SetActive(shown);
        }
        // Digits fill from the left, so the row moves right by half the empty width: 3 digits in 5
        // slots shift it one slot. Starting from basePosition keeps repeated calls from adding up.
        if (Alignment == SpriteDigitAlignment.CENTER)
            (cachedTransform ?? Transform).LocalPosition = basePosition + rightVector * digitSpriteWidth * (slots - count) / 2f;
    }
}

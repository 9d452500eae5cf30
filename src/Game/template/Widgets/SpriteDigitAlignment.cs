/*
 * Tells SpriteDigit which slots to fill; CENTER also moves the row.
 */
namespace Game.Template.Widgets;

public enum SpriteDigitAlignment
{
    LEFT = 0,
    RIGHT = 1,
    CENTER = 2,
}

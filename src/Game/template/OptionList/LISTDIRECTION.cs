/*
 * Picks the axis along which ListManager lays out its strip.
 */
namespace Game.Template.OptionList;

public enum LISTDIRECTION
{
    HORIZONTAL = 0,
    VERTICAL = 1,
}

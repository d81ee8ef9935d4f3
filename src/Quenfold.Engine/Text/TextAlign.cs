/*
 * Names the sides or middle that text is aligned to.
 */
namespace Quenfold.Engine.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

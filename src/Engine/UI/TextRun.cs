namespace Engine.UI;

/// <summary>
/// A piece of one laid-out line of a text in one weight: characters <see cref="Start"/> ..
/// <see cref="Start"/> + <see cref="Length"/> of <see cref="Text.PlainText"/>, its top-left corner at
/// <see cref="Position"/> in the element's local space (canvas units, Y up), <see cref="Width"/> wide.
/// </summary>
public readonly record struct TextRun(int Start, int Length, bool Bold, Vector2 Position, float Width);

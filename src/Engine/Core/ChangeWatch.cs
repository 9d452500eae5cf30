namespace Engine.Core;

/// <summary>
/// A change counter that objects point at (<see cref="Transform.Watch"/>): it grows whenever one of them moves,
/// changes parent, children, active flag or components, or a behaviour on it starts or stops running, or a
/// component on it reports a change of what it shows (<see cref="Component.NoteChanged"/>). What is worked out
/// from those objects is kept while the count stays (the UI system keeps a canvas's layout this way).
/// </summary>
internal sealed class ChangeWatch
{
    /// <summary>The number of changes counted so far.</summary>
    public int Changes;
}

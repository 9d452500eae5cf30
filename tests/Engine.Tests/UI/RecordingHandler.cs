/*
 * Records pointer callbacks as plain data, so that a test can assert which events arrived, in
 * which order and on which object.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it hears into a journal, with the position and delta of drags.</summary>
public sealed class RecordingHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Entries read like "Panel.click". A test may assign its own list here and keep hold of it.
    /// </summary>
    public List<string> Journal = new();
    public List<Vector2> DragDeltas = new();
    /// <summary>
    /// Begin and end add a position but no delta, so a drag with n drag events leaves n deltas and
    /// n + 2 positions.
    /// </summary>
    public List<Vector2> DragPositions = new();

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click");
    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
    public void OnBeginDrag(PointerEventData e) { Note("begin"); DragPositions.Add(e.Position); }
    public void OnDrag(PointerEventData e) { Note("drag"); DragDeltas.Add(e.Delta); DragPositions.Add(e.Position); }
    public void OnEndDrag(PointerEventData e) { Note("end"); DragPositions.Add(e.Position); }
}

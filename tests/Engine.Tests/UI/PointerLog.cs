/*
 * Turns pointer events into lines of text, so a test can compare the order of events across
 * several objects in one list. Handlers pass through Note, which puts Label in front of the
 * event's name. For a shared record, the instances must be given the same Journal list.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared journal as "name:event".</summary>
public sealed class PointerLog : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string e) => Journal.Add($"{Label}:{e}");

    public void OnPointerDown(PointerEventData data) => Note("down");
    public void OnPointerUp(PointerEventData data) => Note("up");
    public void OnPointerClick(PointerEventData data) => Note("click");
    public void OnPointerEnter(PointerEventData data) => Note("enter");
    public void OnPointerExit(PointerEventData data) => Note("exit");
    public void OnBeginDrag(PointerEventData data) => Note("begin-drag");
    public void OnDrag(PointerEventData data) => Note("drag");
    public void OnEndDrag(PointerEventData data) => Note("end-drag");
    /// <summary>
    /// Names the dragged object too, as in "B:drop&lt;A"; with no dragged object the part after the
    /// sign stays empty.
    /// </summary>
    public void OnDrop(PointerEventData data) => Note($"drop<{data.DragObject?.Name}");
}

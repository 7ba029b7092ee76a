using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// An item on the interface that the pointer drags onto a target. Released away from the target it
/// springs back to where it started; once it has touched the target it is taken in (its picture
/// hidden) and stays where it is dropped. While it is dragged over the target,
/// <see cref="OtherFunctions"/> run every frame.
/// </summary>
public sealed class Drag_Element : Component, IDragHandler, IEndDragHandler
{
    /// <summary>The interface canvas the item moves in.</summary>
    public Canvas? canvas;

    /// <summary>Where the item starts (its anchored position, z = 0).</summary>
    public Vector3 pos;

    public UiRect? rectTransform;

    /// <summary>The item has touched the target and is taken in.</summary>
    public bool inTrigger;

    /// <summary>Overlap only runs <see cref="OtherFunctions"/>: the item is neither hidden nor kept (trying clothes on).</summary>
    public bool dress_trig;

    /// <summary>The item's box and the target's box.</summary>
    public BoxCollider2D? m_Collider, Container;

    /// <summary>The item's picture.</summary>
    public Image? m_Item;

    /// <summary>Actions run each frame the dragged item overlaps the target.</summary>
    public SceneEvent OtherFunctions = new();

    /// <summary>The item has been released.</summary>
    public bool drop;

    protected override void OnStart()
    {
        rectTransform = Owner.Transform as UiRect;
        if (rectTransform is not null) pos = new Vector3(rectTransform.AnchoredPosition, 0f);
        m_Item ??= GetComponent<Image>();
    }

    /// <summary>The pointer's drag: the item follows the pointer.</summary>
    public void DragHandler(PointerEventData data)
    {
        drop = false;
        if (rectTransform is null || canvas?.Owner.Transform is not UiRect canvasRect) return;
        if (canvasRect.ScreenToLocalPoint(data.Position, out var local))
            rectTransform.ScreenPosition = canvasRect.LocalToScreenPoint(local);
    }

    /// <summary>The pointer let go: away from the target the item goes back to where it started.</summary>
    public void OnDropHandler()
    {
        drop = true;
        if (!inTrigger && rectTransform is not null) rectTransform.AnchoredPosition = new Vector2(pos.X, pos.Y);
    }

    /// <summary>Runs <see cref="OtherFunctions"/>.</summary>
    public void CallOtherFunctions() => OtherFunctions.Invoke();

    protected override void OnUpdate()
    {
        if (m_Collider is null || !m_Collider.Intersects(Container)) return;
        if (!dress_trig)
        {
            inTrigger = true;
            if (m_Item is not null) m_Item.Enabled = false;
        }
        if (!drop) CallOtherFunctions();
    }

    void IDragHandler.OnDrag(PointerEventData data) => DragHandler(data);

    void IEndDragHandler.OnEndDrag(PointerEventData data) => OnDropHandler();
}

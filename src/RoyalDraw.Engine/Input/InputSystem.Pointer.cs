/*
 * Turns raw pointer positions into handler calls, one event at a time as the dispatcher routes
 * them. A press, release or move first refreshes the shared event data and the hover target; the
 * press then fixes the object that later drag, up and click calls start from, wherever the pointer
 * is by then. Each call reaches the nearest enabled handler at or above its object. Handlers all
 * get the same mutable data object, so its values last only until the next event.
 */
using System.Numerics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Input;

/// <summary>The pointer half of the input system: press, release, move, drag and wheel routing.</summary>
public sealed partial class InputSystem
{
    private void PointerDown(Vector2 screen)
    {
        PointerMove(screen);
        _pointerDown = true;
        Fill(screen);
        _data.PressScreenPosition = screen;
        _data.Dragging = false;
        _pressTarget = HitTest(_data.WorldPosition)?.GameObject;
        _data.PressTarget = _pressTarget;
        // Focus is dropped before the press handler runs, so that handler can claim it anew. A
        // focused component keeps it only when the press lands on its own object; a press on a
        // child clears it.
        if (Focused is Component f && !ReferenceEquals(f.GameObject, _pressTarget))
        {
            SetFocus(null);
        }

        Handler<IPointerDownHandler>(_pressTarget)?.OnPointerDown(_data);
    }

    private void PointerUp(Vector2 screen)
    {
        if (!_pointerDown)
        {
            return;
        }

        // May itself start a drag: down at (100,100) and up at (120,100) with no move between is
        // 20 pixels, past the default threshold of 10, so it ends as a drag and not a click.
        PointerMove(screen);
        _pointerDown = false;
        Fill(screen);
        var target = _pressTarget;
        _pressTarget = null;
        if (_dragHandler != null)
        {
            var drag = _dragHandler;
            // Cleared before the callback, so a handler that throws leaves no stale drag behind.
            _dragHandler = null;
            if (IsLive(drag))
            {
                drag.OnEndDrag(_data);
            }
        }

        if (target == null || target.IsDestroyed)
        {
            return;
        }

        Handler<IPointerUpHandler>(target)?.OnPointerUp(_data);
        // Set even when no drag handler was found, so moving too far still cancels the click.
        if (_data.Dragging)
        {
            return;
        }

        // A click lands only when the pointer comes up over the object it went down on.
        var clickHandler = Handler<IPointerClickHandler>(target);
        var under = HitTest(_data.WorldPosition)?.GameObject;
        // Comparing handlers, not objects, lets a press on one child and a release on its sibling
        // click their shared parent.
        if (clickHandler != null && under != null && ReferenceEquals(Handler<IPointerClickHandler>(under), clickHandler))
        {
            clickHandler.OnPointerClick(_data);
        }
    }

    private void PointerMove(Vector2 screen)
    {
        // The old pixels are converted with the camera as it is now, so camera movement between
        // events does not count as pointer movement.
        var previousWorld = ScreenToWorld(_lastScreen);
        _lastScreen = screen;
        Fill(screen);
        _data.WorldDelta = _data.WorldPosition - previousWorld;

        var hover = HitTest(_data.WorldPosition)?.GameObject;
        if (!ReferenceEquals(hover, _hoverTarget))
        {
            var oldHandler = Handler<IPointerHoverHandler>(_hoverTarget);
            var newHandler = Handler<IPointerHoverHandler>(hover);
            _hoverTarget = hover;
            if (!ReferenceEquals(oldHandler, newHandler))
            {
                oldHandler?.OnPointerExit(_data);
                newHandler?.OnPointerEnter(_data);
            }
        }

        if (!_pointerDown)
        {
            return;
        }

        if (!_data.Dragging && Vector2.Distance(screen, _data.PressScreenPosition) > DragThreshold)
        {
            _data.Dragging = true;
            _dragHandler = Handler<IDragHandler>(_pressTarget);
            _dragHandler?.OnBeginDrag(_data);
            _dragHandler?.OnDrag(_data);
        }
        else if (_data.Dragging && _dragHandler != null)
        {
            // A list closed during the drag gets no more of it.
            if (IsLive(_dragHandler))
            {
                _dragHandler.OnDrag(_data);
            }
            else
            {
                _dragHandler = null;
            }
        }
    }

    private void Scroll(Vector2 screen, float amount)
    {
        Fill(screen);
        _data.ScrollDelta = amount;
        Handler<IScrollHandler>(HitTest(_data.WorldPosition)?.GameObject)?.OnScroll(_data);
    }

    private void Fill(Vector2 screen)
    {
        _data.ScreenPosition = screen;
        _data.WorldPosition = ScreenToWorld(screen);
    }

    private static bool IsLive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    /// <summary>The nearest enabled component of the kind on the object or up its parents.</summary>
    private static T? Handler<T>(SceneObject? obj)
        where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T t && components[i].IsActiveAndEnabled)
                {
                    return t;
                }
            }
        }

        return null;
    }

    private static void HitTest(SceneObject obj, Vector2 world, ref HitArea? best)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        // Index loops: a foreach over the read-only list views boxes an enumerator per object.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is HitArea area && area.IsActiveAndEnabled && area.Contains(world))
            {
                // Later hits overwrite earlier ones, so children win over parents and later
                // siblings over earlier ones.
                best = area;
            }
        }

        // Tested after the object's own areas, so clipping limits only its descendants.
        if (obj.ClipChildren && !obj.ContainsWorldPoint(world))
        {
            return;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            HitTest(children[i], world, ref best);
        }
    }
}

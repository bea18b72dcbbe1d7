using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Fps.Hud;

public partial class TouchWeaponScroller
{
    private bool touching;
    private float touchStartedAt;
    private float touchStartX;
    private float dragDistance;

    /// <summary>A touch that ends sooner than this (seconds) after it began is a tap, not a swipe.</summary>
    public float TouchDelay = 0.15f;

    public bool IsTouching => touching;

    /// <summary>Follows a touch that began on the strip; its end is a tap or a swipe.</summary>
    protected virtual void UpdateTouch()
    {
        var input = Runtime.Input;
        var pointer = input.PointerPosition;
        if (!touching && input.WasPressed(PointerButton.Left) && Contains(pointer.X, pointer.Y) && OnTop())
        {
            touching = true;
            touchStartedAt = Clock.UnscaledTime;
            touchStartX = pointer.X;
            dragDistance = 0f;
        }
        if (!touching) return;
        dragDistance = (pointer.X - touchStartX) / PixelScale();
        if (input.IsDown(PointerButton.Left) && !input.WasReleased(PointerButton.Left)) return;
        touching = false;
        if (Clock.UnscaledTime - touchStartedAt < TouchDelay) OnTap();
        else OnSwipe(-(int)MathF.Round(dragDistance / ItemSpacing));
    }

    /// <summary>A short touch: the next weapon here.</summary>
    protected virtual void OnTap() => Player?.SetNextWeapon.Try();

    /// <summary>A swipe that moved the strip by <paramref name="steps"/> items: wield the item landed on.</summary>
    protected virtual void OnSwipe(int steps)
    {
        if (CurrentItem == null || steps == 0 || equippedItems.Count == 0) { ShowCurrent(); return; }
        int index = Math.Clamp(CurrentItem.Index + steps, 0, equippedItems.Count - 1);
        var target = equippedItems[index];
        if (target != CurrentItem) Player?.WieldByName.Try(target.Name);
        ShowCurrent();
    }

    /// <summary>Whether nothing but the strip is over the pointer (a dialog over it takes the touch).</summary>
    private bool OnTop()
    {
        var under = Runtime.Pointer.WidgetsUnderPointer;
        if (under.Count == 0) return true;
        for (var o = under[0]; o != null; o = o.Parent)
            if (o == Object) return true;
        return false;
    }

    /// <summary>Whether a window pixel lies on the strip.</summary>
    protected bool Contains(float x, float y) =>
        GetComponent<WidgetRect>() is { } rect && rect.RectInPixels.Contains(x, y);

    private float PixelScale()
    {
        var canvas = Object.GetComponentInParent<Canvas>();
        return canvas != null && canvas.Scale > 0f ? canvas.Scale : 1f;
    }
}

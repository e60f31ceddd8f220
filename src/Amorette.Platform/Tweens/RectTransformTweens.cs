using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Platform.Tweens;

/// <summary>Moves, sizes, scales, turns and punches of a rect transform; every tween dies with the rectangle's object.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position (relative to the anchors) to a point.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).AnchoredPosition,
            static (o, v) => ((RectTransform)o).AnchoredPosition = v, to, duration);

    /// <summary>Moves the anchored position along x only.</summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).AnchoredPosition.X,
            static (o, v) => { var r = (RectTransform)o; r.AnchoredPosition = r.AnchoredPosition with { X = v }; }, to, duration);

    /// <summary>Moves the anchored position along y only.</summary>
    public static Tween TweenAnchoredPositionY(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).AnchoredPosition.Y,
            static (o, v) => { var r = (RectTransform)o; r.AnchoredPosition = r.AnchoredPosition with { Y = v }; }, to, duration);

    /// <summary>Moves the local position (relative to the parent's pivot) to a point.</summary>
    public static Tween TweenLocalPosition(this RectTransform rect, Vector3 to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalPosition,
            static (o, v) => ((RectTransform)o).LocalPosition = v, to, duration);

    /// <summary>Moves the local position along x only.</summary>
    public static Tween TweenLocalPositionX(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalPosition.X,
            static (o, v) => { var r = (RectTransform)o; r.LocalPosition = r.LocalPosition with { X = v }; }, to, duration);

    /// <summary>Moves the local position along y only.</summary>
    public static Tween TweenLocalPositionY(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalPosition.Y,
            static (o, v) => { var r = (RectTransform)o; r.LocalPosition = r.LocalPosition with { Y = v }; }, to, duration);

    /// <summary>Moves the world position of the pivot to a point, such as another rectangle's position.</summary>
    public static Tween TweenPosition(this RectTransform rect, Vector3 to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).Position,
            static (o, v) => ((RectTransform)o).Position = v, to, duration);

    /// <summary>Moves the world position along x only.</summary>
    public static Tween TweenPositionX(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).Position.X,
            static (o, v) => { var r = (RectTransform)o; r.Position = r.Position with { X = v }; }, to, duration);

    /// <summary>Moves the world position along y only.</summary>
    public static Tween TweenPositionY(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).Position.Y,
            static (o, v) => { var r = (RectTransform)o; r.Position = r.Position with { Y = v }; }, to, duration);

    /// <summary>Scales uniformly: every axis of the local scale goes to the same factor.</summary>
    public static Tween TweenScale(this RectTransform rect, float to, float duration) =>
        rect.TweenScale(new Vector3(to), duration);

    /// <summary>Scales each axis of the local scale to its own factor.</summary>
    public static Tween TweenScale(this RectTransform rect, Vector3 to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalScale,
            static (o, v) => ((RectTransform)o).LocalScale = v, to, duration);

    /// <summary>Scales the x axis only.</summary>
    public static Tween TweenScaleX(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalScale.X,
            static (o, v) => { var r = (RectTransform)o; r.LocalScale = r.LocalScale with { X = v }; }, to, duration);

    /// <summary>Scales the y axis only.</summary>
    public static Tween TweenScaleY(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalScale.Y,
            static (o, v) => { var r = (RectTransform)o; r.LocalScale = r.LocalScale with { Y = v }; }, to, duration);

    /// <summary>Tweens the size delta (the size beyond the anchors' span; the size itself when the anchors meet).</summary>
    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).SizeDelta,
            static (o, v) => ((RectTransform)o).SizeDelta = v, to, duration);

    /// <summary>Tweens the width part of the size delta only.</summary>
    public static Tween TweenSizeDeltaX(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).SizeDelta.X,
            static (o, v) => { var r = (RectTransform)o; r.SizeDelta = r.SizeDelta with { X = v }; }, to, duration);

    /// <summary>Tweens the height part of the size delta only.</summary>
    public static Tween TweenSizeDeltaY(this RectTransform rect, float to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).SizeDelta.Y,
            static (o, v) => { var r = (RectTransform)o; r.SizeDelta = r.SizeDelta with { Y = v }; }, to, duration);

    /// <summary>Tweens the drawn size to a size, such as another rectangle's, whatever the anchors.</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 to, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).Size, static (o, v) =>
        {
            var r = (RectTransform)o;
            r.SetSizeWithCurrentAnchors(0, v.X);
            r.SetSizeWithCurrentAnchors(1, v.Y);
        }, to, duration);

    /// <summary>Turns the rectangle about its pivot to an angle in degrees (no wrapping: −190 to 0 turns 190°).</summary>
    public static Tween TweenLocalRotation(this RectTransform rect, float degrees, float duration) =>
        Runner(rect).To(rect, static o => ((RectTransform)o).LocalRotation,
            static (o, v) => ((RectTransform)o).LocalRotation = v, degrees, duration);

    /// <summary>Shakes the rotation about the pivot: first by strength degrees, then vibrations swings fading back to the starting angle.</summary>
    public static Tween PunchLocalRotation(this RectTransform rect, float strength, float duration, int vibrations = 10, float elasticity = 1f) =>
        Runner(rect).Punch(rect, static o => ((RectTransform)o).LocalRotation,
            static (o, v) => ((RectTransform)o).LocalRotation = v, strength, duration, vibrations, elasticity);

    private static TweenRunner Runner(RectTransform rect) => TweenRunner.Of(rect.Engine);
}

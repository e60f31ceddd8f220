using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Chat;

/// <summary>
/// A decoration that keeps its object alive on screen: endless back-and-forth loops of scale, rotation and alpha,
/// optionally with random amounts, and a slow turn about a point near the object on the engine's fixed step.
/// </summary>
public sealed class BubbleLife : Component
{
    public const float HalfTurn = 180f;

    public float speedRotation = 2;
    public float speedFadeIn = 1;
    public float minFadeOut = 0.7f;
    public float speedSize = 1;
    public float maxSize = 1.5f;

    /// <summary>Kept with the other settings; the loops never read it.</summary>
    public float minSize = 0.9f;

    public CanvasGroup? canvasGroupForAlpha;
    public bool random;
    public bool rotate;
    public bool fadeIn;
    public bool scale;
    public bool move;
    public float moveSpeed = 20;

    /// <summary>The world point the object turns about; chosen each time the object is enabled.</summary>
    public Vector2 pointForMovement;

    RectTransform Rect => RectTransform.Of(SceneObject);

    protected override void OnEnabled()
    {
        KillOwnTweens();
        var rect = Rect;
        if (scale)
        {
            var size = random ? maxSize + Draw(-maxSize / 2, maxSize) : maxSize;
            var seconds = random ? speedSize + Draw(-speedSize / 2, speedSize) : speedSize;
            rect.TweenScale(size, seconds).SetLoops(-1, LoopKind.Yoyo);
        }
        if (rotate)
        {
            var seconds = random ? speedRotation + Draw(-speedRotation / 2, speedRotation) : speedRotation;
            rect.TweenLocalRotation(HalfTurn, seconds).SetLoops(-1, LoopKind.Yoyo);
        }
        if (fadeIn && canvasGroupForAlpha != null)
        {
            var alpha = random ? minFadeOut + Draw(-minFadeOut / 2, minFadeOut) : minFadeOut;
            var seconds = random ? speedFadeIn + Draw(-speedFadeIn / 2, speedFadeIn) : speedFadeIn;
            canvasGroupForAlpha.TweenAlpha(alpha, seconds).SetLoops(-1, LoopKind.Yoyo);
        }
        if (random)
        {
            moveSpeed = Draw(-2 * moveSpeed, 2 * moveSpeed);
        }
        var position = rect.Position;
        pointForMovement = new Vector2(position.X, position.Y) + Vector2.UnitY * Draw(0.3f, 10) + Vector2.UnitX * Draw(0.3f, 10);
    }

    protected override void OnDisabled() => KillOwnTweens();

    protected override void OnFixedStep()
    {
        if (!move)
        {
            return;
        }
        var degrees = moveSpeed * Time.FixedDeltaTime;
        var rect = Rect;
        var position = rect.Position;
        var turned = Vector2.Transform(new Vector2(position.X, position.Y) - pointForMovement, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
        rect.Position = new Vector3(pointForMovement + turned, position.Z);
        rect.LocalRotation += degrees;
    }

    float Draw(float min, float max) => Engine.Random.Range(min, max);

    void KillOwnTweens()
    {
        Rect.KillTweens();
        canvasGroupForAlpha?.KillTweens();
    }
}
